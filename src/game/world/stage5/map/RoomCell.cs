namespace Thornkeep.Game;

/// <summary>What the player knows of a cell.</summary>
public enum RoomState
{
    Unknown,

    /// <summary>Cleared.</summary>
    Open,

    /// <summary>Next to a room that was entered, but never cleared.</summary>
    Seen,
    Current,
}

/// <summary>One cell of the dark realm's map: a block in the shape of its doors, and an icon if it holds something of note.</summary>
public sealed class RoomCell : Widget
{
    public const float Side = 140;
    public const string LastBossIcon = "room-mark-last-boss";

    /// <summary>The landmark id of the first cell; the others follow in grid order.</summary>
    public const int FirstLandmark = 40000;

    /// <summary>Each block's doors before it is turned.</summary>
    private static readonly (string Picture, string Doors)[] blockImageArray =
    [
        ("room-block-end", "B"), ("room-block-corridor", "TB"), ("room-block-corner", "RB"),
        ("room-block-junction", "LRB"), ("room-block-crossing", "LTRB"),
    ];

    private static readonly Color currentColor = Color.FromBytes(226, 203, 161), openColor = Color.White;
    private static readonly Color enableColor = Color.FromBytes(112, 112, 112), disableColor = Color.FromBytes(51, 51, 51);

    private readonly Image block = new Image(null, Side).Hidden(), icon = new(null, 80);
    private readonly Image badge = new Image("map-badge", 100).Hidden();
    private readonly int landmarkID;
    private RoomFieldInfo? room;

    public RoomCell(int index)
    {
        landmarkID = FirstLandmark + index;
        this.Sized(Side, Side).Holding(new Image(Frames.Disc, 10) { Color = Theme.FadedInk }, block, badge, icon);
    }

    public RoomState State { get; private set; }

    public string? Icon => icon.Picture;

    private bool IsLandmark => room is { IsBoss: true } or { IsLastBoss: true };

    public static string? IconOf(RoomFieldInfo room) => room switch
    {
        { IsHeal: true } => "map-well",
        { IsBoss: true } => AreaBosses.PictureOf(room.BossID),
        { IsLastBoss: true } => LastBossIcon,
        { IsHome: true } => Icons.Home,
        _ => null,
    };

    /// <summary>The block that has these doors once it is turned so far anticlockwise; null for a cell without any.</summary>
    public static (string Picture, int Degrees)? BlockFor(bool[] doorArray)
    {
        foreach (var (picture, doors) in blockImageArray)
        {
            for (var turns = 0; turns < Door.Count; turns++)
            {
                if (doorArray.Index().All(door => door.Item == doors.Contains(Door.Letters[(door.Index + turns) % Door.Count])))
                {
                    return (picture, 90 * turns);
                }
            }
        }

        return null;
    }

    /// <summary>A boss keeps a question mark until the player has stood next door.</summary>
    public void Init(RoomFieldInfo info)
    {
        room = info;
        icon.Picture = IsLandmark && !Profile.IsFindLandmark(landmarkID) ? Icons.Question : IconOf(info);
        badge.SetActive(IsLandmark);
        SetBlockImage(info.IsDoorArray);
    }

    public void Show(RoomState state)
    {
        State = state;
        block.SetActive(true);
        block.Color = state switch
        {
            RoomState.Current => currentColor,
            RoomState.Open => openColor,
            RoomState.Seen => disableColor,
            _ => enableColor,
        };
        if (room is not null && IsLandmark)
        {
            icon.Picture = IconOf(room);
            Profile.SetLandmark(landmarkID);
        }
    }

    public void ShowWell(bool isReady) => icon.Grey = room is { IsHeal: true } && !isReady;

    private void SetBlockImage(bool[] doorArray)
    {
        if (BlockFor(doorArray) is var (picture, degrees))
        {
            (block.Picture, block.Rotation) = (picture, degrees);
        }
    }
}
