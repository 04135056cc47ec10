namespace Tenaday.Study;

/// <summary>What stands in place of a list without rows.</summary>
public partial class EmptyState : UserControl
{
    public EmptyState() => InitializeComponent();

    public void Show(bool isEmpty, Icons kind, string textKey) =>
        (IsVisible, icon.Kind, message.Text) = (isEmpty, kind, Texts.Get(textKey));
}
