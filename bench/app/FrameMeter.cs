using System.Diagnostics.Metrics;

namespace Tenaday.App.Bench;

/// <summary>Collects the work of each frame from Avalonia's own instruments. Its two threads work side by side.</summary>
sealed class FrameMeter : IDisposable
{
    readonly MeterListener listener = new();
    double layoutWork;

    public FrameMeter()
    {
        listener.InstrumentPublished = (instrument, _) =>
        {
            if (instrument.Name.StartsWith("avalonia.") && instrument.Name.EndsWith(".time")) listener.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>((instrument, milliseconds, _, _) =>
        {
            if (instrument.Name == "avalonia.comp.render.time") Drawing.Add(milliseconds);
            if (instrument.Name.StartsWith("avalonia.ui.")) layoutWork += milliseconds;
            if (instrument.Name != "avalonia.ui.render.time") return;
            Layout.Add(layoutWork);
            layoutWork = 0;
        });
        listener.Start();
    }

    public List<double> Layout { get; } = [];

    public List<double> Drawing { get; } = [];

    public void Dispose() => listener.Dispose();
}
