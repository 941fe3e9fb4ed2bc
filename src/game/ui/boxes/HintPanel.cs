namespace Thornkeep.Game;

/// <summary>A line of advice.</summary>
public class HintPanel : UIScale
{
    private readonly Label _content;

    public HintPanel() => Content = new Window
    {
        new Image(Icons.Info, 110),
        (_content = new Label("").Margins(20, 0, 20, 16)),
        new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(380),
    }.Sized(860);

    public void Init(string key)
    {
        _content.Key = key;
        Show();
    }
}
