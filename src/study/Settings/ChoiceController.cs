using Avalonia.Automation;
using Avalonia.Controls.Primitives;

namespace Tenaday.Study;

/// <summary>A picker for one of the numbers that shape the daily plan. Choosing plans the day anew.</summary>
public sealed class ChoiceController : StackPanel
{
    readonly UniformGrid options = new() { Rows = 1, ColumnSpacing = 16 };

    /// <param name="pickerName">Each option is named by this and its amount, as in "new_words_3".</param>
    public ChoiceController(string pickerName, string titleKey, int[] amounts, int current, Action<int> write)
    {
        var title = new Caption { Classes = { "strong" }, Text = Texts.Get(titleKey) };
        Spacing = 20;
        Children.AddRange([title, options]);
        foreach (var amount in amounts)
        {
            var option = new ActionButton { Name = $"{pickerName}_{amount}", Text = $"{amount}", MinHeight = 120 };
            AutomationProperties.SetName(option, $"{title.Text}: {amount}");
            option.Classes.Set("selected", amount == current);
            option.OnTap(() =>
            {
                foreach (var each in options.Children) each.Classes.Set("selected", each == option);
                write(amount);
                Words.ScheduleDailyExercises();
            });
            options.Children.Add(option);
        }
    }
}
