namespace Thornkeep.Game;

/// <summary>The three boards: tower, kills and chests. It opens only once every board has been fetched.</summary>
public sealed class RankingPanel : UIScale
{
    private readonly RankingBoard[] contents = [.. RankingBoard.Kinds.Select((_, index) => new RankingBoard(index))];
    private readonly Tab[] selectBtn;
    private readonly Label time = Label.Literal("", TextStyle.Small).Named("Period");
    private readonly RewardContent rewardContentPanel = new();

    // Whether the server said that the boards are closed.
    private bool flag;
    private bool isFetching;

    public RankingPanel()
    {
        selectBtn = [.. RankingBoard.Kinds.Select((kind, index) => Tab.WithText(kind.Tab, () => ChangTypeBtn(index), kind.Icon))];
        Content = new Window("Rankings", Hide)
        {
            new Row { selectBtn },
            new Row
            {
                new Image(Icons.Calendar, 52),
                time,
                new Spacer(),
                Button.WithIcon(Icons.Question, JieShiBtn, size: 84).Named("Explain"),
            },
            new Widget { contents }.Sized(height: 1240),
        };
    }

    public int currentType { get; private set; }

    public override void Show()
    {
        // The boards share one callback, so a second chain of requests would put one board's rows on another.
        if (isFetching) return;

        isFetching = true;
        Server.Ranking(OnBoardsListed);
    }

    public void ChangTypeBtn(int index)
    {
        currentType = index;
        foreach (var (number, board) in contents.Index())
        {
            selectBtn[number].Selected = number == index;
            board.SetActive(number == index);
        }

        var period = flag ? null : Server.rankingLists.ElementAtOrDefault(index);
        if (period is null) contents[index].Close();
        time.Text = period is null ? "" : $"{period.start_time}--{period.end_time}";
        TongJi.instance?.Statistics_event(RankingBoard.Kinds[index].Statistic);
    }

    /// <summary>Explains the prizes.</summary>
    public void JieShiBtn()
    {
        rewardContentPanel.Init("");
        rewardContentPanel.Show();
        TongJi.instance?.Statistics_event("rankingReward_btn");
    }

    protected override void OnMount()
    {
        base.OnMount();
        Host.Add(rewardContentPanel);
    }

    private void OnBoardsListed(int code)
    {
        isFetching = false;
        if (IsDestroyed) return;

        if (code == ReplyCode.Success) FetchBoard(0);
        else if (code == ReplyCode.BoardsClosed) Open(board: 0, areBoardsClosed: true);
        else Log.Error($"登录错误返回：{Server.errorMsg}");
    }

    // One after another, since the client holds the rows of one board at a time.
    private void FetchBoard(int num)
    {
        if (num >= Math.Min(Server.rankingLists.Count, contents.Length))
        {
            Open(currentType, areBoardsClosed: false);
            return;
        }

        var board = Server.rankingLists[num];
        isFetching = true;
        Server.Ranking_list(board.url, code =>
        {
            isFetching = false;
            if (code != ReplyCode.Success || IsDestroyed) return;
            contents[num].Fill(board.showreawrds, Server.rankingslots, Server.ownRankingslot, Server.user_name);
            FetchBoard(num + 1);
        });
    }

    private void Open(int board, bool areBoardsClosed)
    {
        flag = areBoardsClosed;
        ChangTypeBtn(board);
        TongJi.instance?.Statistics_event("ranking_Btn");
        base.Show();
    }
}

/// <summary>The pop-up that explains the boards' prizes.</summary>
public sealed class RewardContent : UIScale
{
    private readonly Label note = Label.Literal("");

    public RewardContent() => Content = new Window("Prizes", Hide)
    {
        new Image(Icons.Trophy, 180),
        new Label("When the period ends, each board pays you for your place. Prizes arrive by mail."),
        note,
    }.Sized(800);

    /// <summary>Sets a line to show under the rules.</summary>
    public void Init(string text)
    {
        note.Text = text;
        note.SetActive(text.Length > 0);
    }
}
