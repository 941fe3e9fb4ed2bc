/*
 * Shows a scrollable text under a title, with the event's period above it in the limited form.
 * Both Init methods go through Fill, and Show must come after them.
 */
namespace Thornkeep.Game;

/// <summary>The rules of an event, with its dates if it is limited. Texts arrive already translated.</summary>
public class TipsUI : PausingBox
{
    private readonly Label titleText, timeText, contentText;
    private readonly ScrollView scroll;

    public TipsUI() => Content = new Window
    {
        (titleText = Label.Literal("", TextStyle.Heading)),
        new Divider(),
        (timeText = Label.Literal("", TextStyle.Small)),
        (scroll = new ScrollView { (contentText = Label.Literal("").With(label => label.TextAlign = Align.Start)) }.Sized(height: 620)),
        new Button("OK", OnOKButton) { Tone = Tone.Confirm }.Sized(380),
    };

    public void InitTimeLimit(string title, string content, bool istime)
    {
        timeText.Text = EventPage.Period(separator: "");
        Fill(title, content, isLimited: true, istime);
    }

    public void InitPermanently(string title, string content) => Fill(title, content, isLimited: false, pauses: false);

    public void OnOKButton() => Hide();

    private void Fill(string title, string content, bool isLimited, bool pauses)
    {
        // PausingBox reads this when it opens, and the box is reused, so it is set on each
        // filling, also to false.
        isTime = pauses;
        timeText.SetActive(isLimited);
        (titleText.Text, contentText.Text) = (title, content);
        // Otherwise a new text could open at the place where the last one was left.
        scroll.ScrollToTop();
    }
}
