namespace Thornkeep.Game;

/// <summary>The root of one of the sea's caves: a row of segments, which knows where the druid is heading.</summary>
public class Stage4CaveObject : Component
{
    /// <summary>The view never reaches below this.</summary>
    public const float ViewFloor = -3;

    private int currentGroundIndex = -1;

    /// <summary>Whether the last step was toward the later segments.</summary>
    private bool isDir;

    public required Color caveBackColor { get; init; }

    /// <summary>In walking order.</summary>
    public required List<CaveGroundObject> caveGroundList { get; init; }

    private static Stage4GameManager Manager => Statics.Require<Stage4GameManager>();

    public static void OnLeaveCave(int fieldIndex) => Stage4GameManager.Travel(() =>
    {
        Manager.SetField(fieldIndex);
        CamManager.Instance?.isScreen = false;
        Manager.SetDayTime();
        SoundManager.Instance.PlayBGM(Sounds.SeaMusic, 1);
        SetInside(false);
    });

    public static void OnMovePlayer(Vector2 pos) => Stage4GameManager.MovePlayerBehindCurtain(pos);

    public void OnEnterCave()
    {
        Camera.Main?.Background = caveBackColor;
        GUIManager.Instance?.SetMorning();
        SoundManager.Instance.PlayBGM(Sounds.CaveMusic);
        CamManager.Instance?.SetScreenXTest(CamManager.NoLimit, -CamManager.NoLimit);
        CamManager.Instance?.SetScreenYTest(CamManager.NoLimit, ViewFloor);
        SetInside(true);
    }

    public void OnEnterGround(int index) => (isDir, currentGroundIndex) = (currentGroundIndex < index, index);

    /// <summary>The segment so many ahead in the walking direction; null past either end.</summary>
    public CaveGroundObject? GetCurrentGround(int dis = 0) => caveGroundList.ElementAtOrDefault(currentGroundIndex + (isDir ? dis : -dis));

    protected override void OnCreate()
    {
        foreach (var (index, segment) in caveGroundList.Index())
            segment.Init(index, OnEnterGround);
    }

    private static void SetInside(bool isInside)
    {
        Manager.IsCave = isInside;
        MinimapUI.Instance?.IsActiveMinimap = !isInside;
        Manager.HomeObject.SetActive(!isInside);
        foreach (var well in Manager.mapObject.healObjects)
            well.Owner.SetActive(!isInside);
    }
}
