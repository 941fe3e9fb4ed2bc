/*
 * Holds three pages in one widget and tracks them only by which are active. ChangeContents shows a
 * single page, while the consent page's buttons open a document on top and leave the consent page
 * active. CloseDocument reads that difference to tell whether to go back to the consent page or to
 * close the whole panel. Agree saves the consent and moves on to the login panel; DisAgree quits
 * the game.
 */
namespace Thornkeep.Game;

/// <summary>The consent panel, with the privacy terms and the user agreement that it asks consent to.</summary>
public sealed class Explain : UIScale
{
    /// <summary>
    /// These three numbers are indexes into main, so they must keep the order in which the
    /// constructor lists the pages.
    /// </summary>
    public const int ConsentPage = 0;
    public const int PrivacyPage = 1;
    public const int AgreementPage = 2;

    private readonly Widget[] main;

    public Explain()
    {
        main =
        [
            new Window("Before you play")
            {
                new Label("Please read these, and agree to them to go on."),
                new Button("Privacy Policy", () => ShowOverConsent(PrivacyPage)) { Icon = Icons.Lock }.Sized(700),
                new Button("User Agreement", () => ShowOverConsent(AgreementPage)) { Icon = Icons.Quest }.Sized(700),
                new Divider(),
                new Row
                {
                    new Button("Disagree", DisAgree) { Tone = Tone.Refuse }.Growing(),
                    new Button("Agree", Agree) { Tone = Tone.Confirm }.Growing(),
                },
            },
            Document("Privacy Policy", "PRIVACY_DEFAULT", Yinsitiaokuan_Hide),
            Document("User Agreement", "USER_AGREEMENT", Yonghuxieyi_Hide),
        ];
        Content = new Widget { main };
        ChangeContents(ConsentPage);
    }

    /// <summary>Shows one page and hides the others.</summary>
    public void ChangeContents(int index)
    {
        foreach (var (number, page) in main.Index()) page.SetActive(number == index);
    }

    public void Yinsitiaokuan_Hide() => CloseDocument(PrivacyPage);

    public void Yonghuxieyi_Hide() => CloseDocument(AgreementPage);

    public void Agree()
    {
        Profile.Infoemation = 1;
        Profile.SaveData();
        MessageBoxManager.Instance.ShowLoginPanel();
        Hide();
    }

    public void DisAgree() => App.Current.Quit();

    // Taller than the consent page, so that it covers that page's buttons.
    private static Window Document(string title, string text, Action onClose) => new(title, onClose)
    {
        new ScrollView { new Label(text) { TextAlign = Align.Start } }.Sized(height: 900),
    };

    private void ShowOverConsent(int page) => main[page].SetActive(true);

    private void CloseDocument(int page)
    {
        // After ShowOverConsent(1) page 0 is still active, so only page 1 closes. After
        // ChangeContents(1) page 0 is inactive, so nothing would be left to show and the panel
        // hides.
        if (main[ConsentPage].IsActive) main[page].SetActive(false);
        else Hide();
    }
}
