// Runs the whole app, natively compiled and in a real window, with a scripted learner inside it, and prints what that costs.
using Avalonia.Threading;
using Tenaday.App;
using Tenaday.App.Bench;

var time = new SkippingTime();
var folder = Directory.CreateTempSubdirectory("tenaday-bench-");
_ = Task.Run(async () =>
{
    while (Stage.Current is null) await Task.Delay(50);
    try
    {
        await Dispatcher.UIThread.InvokeAsync(new Benchmark(new ScriptedLearner(time)).Run);
        folder.Delete(recursive: true);
        Environment.Exit(0);
    }
    catch (Exception error)
    {
        Environment.FailFast(null, error);
    }
});
Tenaday.App.Program.Run(new AppSettings(folder.FullName, null, null), time);
