/*
 * Offers names from the server and commits one on closing. Show asks for a first name, ChangeName
 * swaps the label when a reply succeeds, and Hide, which the OK button calls, is where the name is
 * taken and the profile saved.
 */
namespace Thornkeep.Game;

/// <summary>The nickname window: the server proposes names until the player takes one.</summary>
public sealed class ModifyName : UIScale
{
    private const string FirstTutorialStep = "first";

    private readonly Label nameText = new("", TextStyle.Huge with { Size = 72 }) { Name = "Name", HasMarkup = false, Text = "…" };

    public ModifyName() => Content = new Window("Your name")
    {
        new Portrait("druid", 340),
        new Label("What shall the wilds call you?"),
        nameText,
        new Row
        {
            new Button("Another name", ChangeName) { Icon = Icons.Refresh }.Named("Change").Growing(),
            new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(320),
        },
    };

    public override void Show()
    {
        ChangeName();
        base.Show();
    }

    /// <summary>Asks the server for another name.</summary>
    public void ChangeName() => GameSever.instance?.Update_Name(code =>
    {
        // A failed request leaves the earlier text standing.
        if (code == ReplyCode.Success) nameText.Text = GameSever.instance.Name;
    });

    /// <summary>Takes the proposed name, and lets the tutorial begin.</summary>
    public override void Hide()
    {
        // Without this, hiding a closed window would take the name again and might restart the
        // tutorial.
        if (!isShow) return;

        if (GameSever.instance is { } server) server.user_name = server.Name;
        ActivityTanchu.instance?.ChangeName();

        Profile.ModifyName = 1;
        Profile.SaveData();
        // Both conditions must hold, so a player past the first step can rename without starting
        // it over.
        if (Profile is { TutorialKey: FirstTutorialStep, IsTutorial: false }) TutorialManager.Instance?.StartTutorial(FirstTutorialStep);
        base.Hide();
    }
}
