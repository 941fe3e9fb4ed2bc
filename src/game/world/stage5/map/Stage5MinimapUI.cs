/*
 * Keeps two maps in step: the small view of the current room, and the grid screen that a press on
 * it opens. SetMinimap or ShowLair draws a room's picture, door arrows and landmark once, and
 * LateUpdate then slides that drawing under a fixed druid picture. Enemy marks come from a pool of
 * images that AddAnimal, HideAnimal and HideAll share. Cell states and the druid's place are
 * passed on to the grid screen.
 */
namespace Thornkeep.Game;

/// <summary>The dark realm's minimap: a live view of the room about the druid, which opens the map of the whole grid.</summary>
public class Stage5MinimapUI : View
{
    /// <summary>Screen units to one of the world.</summary>
    private const float Zoom = 9;
    private const float MarkSize = 44;

    private readonly Widget minimapRectTrans = new Widget("Room").Anchored(Anchor.Center);
    private readonly Image minimapImage = new Image().Anchored(Anchor.Center);
    private readonly Image[] arrowRectArray = [.. Enumerable.Range(0, Door.Count).Select(_ => Mark("room-mark-door", 32))];
    private readonly Image landmark = Mark(null, MarkSize);
    private readonly Widget enemies = new("Enemies");
    /// <summary>
    /// Holds each enemy mark ever made; an inactive one is free for reuse, and animalDic ties the
    /// active ones to their units.
    /// </summary>
    private readonly List<Image> animalImageArray = [];
    private readonly Dictionary<UnitObject, Image> animalDic = [];
    private RoomFieldInfo? room;
    private bool areWellsReady = true;

    public Stage5MinimapUI() => Content = Button.Bare("Minimap", ShowMap).Sized(240, 240).Holding(
        new Box(Theme.Ink) { Clips = true }.Margins(14, 14, 14, 14).Holding(
            minimapRectTrans.Holding([minimapImage, .. arrowRectArray, landmark, enemies]),
            new Image("map-druid", 26)),
        new Widget { Frame = "map-frame" });

    public RoomGridScreen mapUI { get; } = new();

    public int EnemyIconCount => animalDic.Count;

    public void Init(RoomFieldInfo[,] roomInfoArray)
    {
        foreach (var (x, y) in RoomGrid.Cells)
        {
            // The room array is indexed row first, but the screen's indexer takes the column
            // first.
            mapUI[x, y].Init(roomInfoArray[y, x]);
        }
    }

    public void UpdateMap(int x, int y, RoomState state) => mapUI[x, y].Show(state);

    /// <summary>Draws a cell as the current one.</summary>
    public void UpdateMap(int x, int y) => UpdateMap(x, y, RoomState.Current);

    public void UpdatePlayer(int x, int y) => mapUI.PlaceDruid(x, y);

    public void SetMinimap(RoomFieldObject roomObject, RoomFieldInfo roomInfo)
    {
        // Set before ShowRoom, which reads it to decide whether the landmark is grey.
        room = roomInfo;
        var place = roomInfo switch
        {
            { IsHome: true } => Stage5GameManager.MyInstance?.HomeObject.Position ?? Vector2.Zero,
            { IsHeal: true } => roomObject.GetHealPos(),
            _ => roomObject.GetInteractionBossTrans(),
        };
        ShowRoom(roomObject, roomInfo.IsDoorArray, RoomCell.IconOf(roomInfo), place);
    }

    public void ShowLair(RoomFieldObject lair)
    {
        // With no room stored, a change in the wells cannot grey the last boss's icon.
        room = null;
        ShowRoom(lair, [false, false, false, true], RoomCell.LastBossIcon, lair.GetBossTrans());
    }

    public void AddAnimal(UnitObject unitObj)
    {
        // A second mark for the same unit would replace the first in the dictionary, and
        // HideAnimal could then no longer reach the first.
        if (animalDic.ContainsKey(unitObj))
        {
            return;
        }

        // After three enemies come and one is hidden, a fourth takes over the free image and the
        // pool stays at three.
        if (GetVaildIcon(animalImageArray) is not { } icon)
        {
            animalImageArray.Add(icon = Mark("room-mark-enemy", 14));
            enemies.Add(icon);
        }

        icon.SetActive(true);
        animalDic[unitObj] = icon;
    }

    public void HideAnimal(UnitObject unitObj)
    {
        if (animalDic.Remove(unitObj, out var icon))
        {
            icon.SetActive(false);
        }
    }

    public void HideAll()
    {
        // The images stay in the pool, switched off, so the next room's enemies can use them.
        animalImageArray.ForEach(icon => icon.SetActive(false));
        animalDic.Clear();
    }

    /// <summary>Shows every well as ready, or as used.</summary>
    public void OnAllDrinkHeal(bool isActive)
    {
        // Remembered because ShowRoom needs it when the druid enters a well's room while the wells
        // still rest.
        areWellsReady = isActive;
        landmark.Grey = room is { IsHeal: true } && !isActive;
        foreach (var (x, y) in RoomGrid.Cells)
        {
            mapUI[x, y].ShowWell(isActive);
        }
    }

    public void ShowMap() => mapUI.Show();

    protected override void LateUpdate()
    {
        // The room moves against the druid. With the druid at (3, 2) it sits at (-27, -18), so an
        // enemy at (5, 2), marked at (45, 18), appears 18 to the right of the centre.
        minimapRectTrans.LocalPosition = -GetMapPos(PlayerObject.Instance?.Position ?? Vector2.Zero);
        foreach (var (unit, icon) in animalDic)
        {
            icon.LocalPosition = GetMapPos(unit.Position);
        }
    }

    private static Vector2 GetMapPos(Vector2 pos) => pos * Zoom;

    private static Image? GetVaildIcon(List<Image> iconArray) => iconArray.Find(image => !image.IsActive);

    private static Image Mark(string? picture, float size) => new Image(picture, size).Anchored(Anchor.Center).Hidden();

    private void ShowRoom(RoomFieldObject roomObject, bool[] doors, string? icon, Vector2 iconPlace)
    {
        var size = roomObject.Layout.Data.Size;
        minimapImage.Sprite = MapChart.Of(roomObject.Layout);
        minimapImage.Sized(size.X * Zoom, size.Y * Zoom);
        foreach (var (dir, arrow) in arrowRectArray.Index())
        {
            // The picture points up.
            arrow.At(GetMapPos(roomObject.GetDoorPos(dir))).Rotated(Door.Outward(dir).Angle() - 90).SetActive(doors[dir]);
        }

        (landmark.Picture, landmark.Grey) = (icon, room is { IsHeal: true } && !areWellsReady);
        // A room without an icon hides the landmark, so the place passed for it has no effect.
        landmark.At(GetMapPos(iconPlace)).SetActive(icon is not null);
    }
}
