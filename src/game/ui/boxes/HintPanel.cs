namespace Thornkeep.Game;

/// <summary>A line of advice, read with the game stopped.</summary>
public class HintPanel : PausingScreen
{
    private readonly Label _content;

    public HintPanel() => Content = new Window
    {
        new Image(Icons.Info, 110),
        (_content = new Label("").Margins(20, 0, 20, 16)),
        new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(380),
    }.Sized(860);

    /// <summary>Shows the texts of the keys, a paragraph to each.</summary>
    public void Init(params string[] keys)
    {
        if (keys is [var key])
            _content.Key = key;
        else
            _content.Text = string.Join("\n\n", keys.Select(LocalizingDataManager.Instance.GetText));
        Show();
    }
}
