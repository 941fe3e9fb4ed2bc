namespace Thornkeep.Game;

/// <summary>The end of a defence: the wave reached, the best so far and the kills, and the ways on from there.</summary>
public sealed class InfiniteResultUI : PausingScreen
{
    private const string Leaderboard = "Ranking";

    private readonly NecroInfiniteManager manager;
    private readonly Label currentScoreText = new Label("", TextStyle.Huge) { FontSize = 150 }.Named("Score");
    private readonly Amount bestScoreText = new Amount(Icons.Trophy).Named("BestScore");
    private readonly Amount skullText = new Amount(Icons.Skull).Named("Skulls");
    private readonly KillGrid grid = new();
    private bool isInit;

    public InfiniteResultUI(NecroInfiniteManager manager)
    {
        // Behind it there is only a frozen field.
        (this.manager, isActiveBackbutton) = (manager, false);
        Content = new Window("Endless Defence")
        {
            new Row(50)
            {
                new Image("nexus", 300),
                new Column(0) { new Label("Wave", TextStyle.Heading), currentScoreText, bestScoreText }.Sized(360),
            },
            grid,
            skullText,
            new Row
            {
                Button.WithIcon(Icons.Ranking, ShowLeaderboad).Named("Ranking"),
                new Button("Home", manager.OnEndHome) { Icon = Icons.Home }.Growing(),
                new Button("Retry", manager.OnRetry) { Tone = Tone.Confirm, PriceIcon = Icons.Skull, Price = 1 }.Growing(),
            },
        };
    }

    /// <summary>Fills the window, the first time only. A run without a kill sets no record.</summary>
    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        int score = manager.CurrentWave + 1;
        currentScoreText.Text = $"{score}";
        bestScoreText.Text = $"{LocalizingDataManager.Instance.GetText("Best")} {Profile.InfiniteBestWave}";
        skullText.Label.SetKey("Skulls left: {0}", Profile.ZombieLife);
        grid.Fill(manager.killUniDic);
        if (manager.killUniDic.Count == 0)
            return;

        MyHelper.Instance.WaitUnTimeScaleCallEvent(0.3f, grid.Play);
        if (Profile.InfiniteBestWave >= score)
            return;
        Profile.InfiniteBestWave = score;
        ReportBest();
        Profile.SaveData();
    }

    public override void Show()
    {
        SoundManager.Instance.Play(Sounds.ScreenOpen);
        base.Show();
    }

    public void ShowLeaderboad()
    {
        ReportBest();
        SocialPlatformManager.Instance?.ShowLeaderBoard(Leaderboard);

        // The game services keep no named boards, and the button must not seem broken.
        MessageBoxManager.Instance.Show("No leaderboard is available. Your best wave is kept on this device.");
    }

    private static void ReportBest() => SocialPlatformManager.Instance?.ReportLeaderBoardScore(Leaderboard, Profile.InfiniteBestWave);
}
