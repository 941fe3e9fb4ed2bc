namespace Thornkeep.Game;

/// <summary>The small map in the HUD's corner. It clears the fog as the druid walks, and keeps the expanded map in step.</summary>
public class MinimapUI : View
{
    /// <summary>
    /// Fog pixels to a unit of the expanded map's picture: 100 across, so that a reveal is about a screen high.
    /// Saves hold pixel indices, so neither this nor <see cref="MinimapExpandUI.PictureWidth"/> may ever change.
    /// </summary>
    private const float size = 0.048f;
    private const int RevealReach = 2;
    private const float CloudSize = 7;

    private static readonly Color FogColor = Color.Hex(0x352e48), CloudColor = Color.Hex(0x584d72);

    private readonly MapSheet minimap = new(1200, markSize: 46);
    private readonly MapSheet[] sheets;
    private float time;
    private Vector2? oldPlayerPos;

    public MinimapUI()
    {
        sheets = [minimap, expendMapUI.Sheet];
        Content = Button.Bare("Minimap", OnExpendMap).Sized(240, 240).Holding(
            new Box(FogColor) { Clips = true }.Margins(14, 14, 14, 14).Holding(minimap, new Image("map-druid", 26)),
            new Widget { Frame = "map-frame" });
    }

    public static MinimapUI? Instance => Statics.Get<MinimapUI>();

    /// <summary>While this is off the map neither scrolls nor reveals.</summary>
    public bool IsActiveMinimap { get; set; }

    public bool isInit { get; private set; }

    /// <summary>The fog: alpha 1 hides and 0 is clear.</summary>
    public Texture texture { get; private set; } = new(1, 1);

    public MinimapExpandUI expendMapUI { get; } = new();

    private static List<int>? ClearedPixels =>
        GameManager.Instance is { } stage ? FogDataManager.Instance.GetFogPos(stage.CurrentStageIndex) : null;

    /// <summary>Hangs a minimap and its expanded map on a stage's HUD.</summary>
    public static MinimapUI AddTo(PlayerGUIManager hud)
    {
        var minimap = new MinimapUI();
        hud.Corner.Add(minimap);
        hud.Screens.Add(minimap.expendMapUI);
        return minimap;
    }

    public void Init(MapObject mapObject)
    {
        IsActiveMinimap = isInit = true;
        minimap.Init(mapObject);
        expendMapUI.Init(mapObject);
        var pixels = expendMapUI.Sheet.PictureSize * size;
        texture = Clouds((int)pixels.X, (int)pixels.Y);
        foreach (var index in ClearedPixels ?? [])
        {
            ClearAround(index % texture.Width, index / texture.Width);
        }

        texture.Apply();
        minimap.Fog.Sprite = expendMapUI.Sheet.Fog.Sprite = new Sprite(texture, "fog");
        foreach (var (portal, slot) in expendMapUI.Sheet.Portals)
        {
            slot.Init(portal, OnPortal);
        }
    }

    /// <summary>Shows the loaded field, in a stage that has several.</summary>
    public void ShowChart(Sprite chart, (string Icon, Vector2 At)[] signs) => Array.ForEach(sheets, sheet => sheet.ShowChart(chart, signs));

    /// <summary>Clears the fog about a pixel, and records that.</summary>
    public void SetFog(int x, int y)
    {
        if (ClearedPixels is not { } cleared)
        {
            return;
        }

        var index = texture.Width * y + x;
        if (!cleared.Contains(index))
        {
            cleared.Add(index);
        }

        ClearAround(x, y);
        texture.Apply();
    }

    /// <summary>Where a point of the world lies on a picture of the map of that size, from its centre.</summary>
    public Vector2 GetMapPos(Vector2 sizeDelta, Vector2 pos) => minimap.PlaceOf(sizeDelta, pos);

    public Vector2 GetMapRatio(Vector2 pos) => minimap.RatioOf(pos);

    public (int X, int Y) FogPixelAt(Vector2 pos)
    {
        var pixels = new Vector2(texture.Width, texture.Height);
        var pixel = Vector2.Min(GetMapPos(pixels, pos) + pixels / 2, pixels - Vector2.One);
        return ((int)pixel.X, (int)pixel.Y);
    }

    public void SaveFog()
    {
        if (GameManager.IsValid())
        {
            FogDataManager.Instance.SaveFogPos(GameManager.Instance.CurrentStageIndex);
        }
    }

    public void OpenLandMark(LandMarkObject landMarkObj) => minimap.Open(landMarkObj);

    public void OpenPortalFog(PortalObject portalObj)
    {
        if (expendMapUI.Sheet.Portals.ContainsKey(portalObj))
        {
            Reveal(portalObj.Position);
            minimap.OpenFound();
        }
    }

    /// <summary>Lights up the found portals that can be warped to, or puts them out.</summary>
    public void ActivePortals(bool isActive)
    {
        foreach (var portal in GameManager.Instance?.LoadedPortals.Where(portal => portal.IsFound) ?? [])
        {
            Array.ForEach(sheets, sheet => sheet.Portals.GetValueOrDefault(portal)?.SetActivePortal(isActive));
        }
    }

    public void OnDrinkHeal(HealObject healObject) =>
        Array.ForEach(sheets, sheet => sheet.Wells.GetValueOrDefault(healObject)?.SetActivePortal(true));

    /// <summary>Marks every well as resting, or as ready.</summary>
    public void OnAllDrinkHeal(bool isActive)
    {
        foreach (var slot in sheets.SelectMany(sheet => sheet.Wells.Values))
        {
            slot.SetActivePortal(isActive);
        }
    }

    public void ShowGem(SceneObject gemObject) => Array.ForEach(sheets, sheet => sheet.ShowGem(gemObject));

    public void HideGem(SceneObject gemObject) => Array.ForEach(sheets, sheet => sheet.HideGem(gemObject));

    /// <summary>Puts the stage's exploration progress on the expanded map.</summary>
    public void ShowProgress(MapProcessUI progress) => expendMapUI.Progress.Add(progress);

    public void OnExpendMap()
    {
        MapProcessUI.instance?.UpdateMapProcess();
        expendMapUI.Show();
    }

    public void OnExpendMapClose() => expendMapUI.Hide();

    /// <summary>Warps the party to a portal that has been found, for its price.</summary>
    public void OnPortal(PortalObject portalObj)
    {
        if (!expendMapUI.Sheet.Portals.ContainsKey(portalObj) || !portalObj.IsFound || PlayerObject.Instance is not { } druid)
        {
            return;
        }

        var isInCave = !IsActiveMinimap || druid.Position.X > GameManager.FieldEdge;
        if (isInCave || GameManager.Instance?.LoadedPortals.Contains(portalObj) != true)
        {
            MessageBoxManager.Instance.Show("That portal cannot be reached from here.");
        }
        else if (ArtifactHooks.HasPortalPass)
        {
            Warp(druid, portalObj);
        }
        else
        {
            var price = portalObj.GetMoneyMaterial();
            MessageBoxManager.Instance.ShowPay("WARP", price.MamValue, price.RepValue, price.BugValue, () => Warp(druid, portalObj));
        }
    }

    protected override void OnCreate() => Statics.Set(this);

    protected override void Update()
    {
        if (!IsActiveMinimap || !isInit || PlayerObject.Instance is not { Position: { X: <= GameManager.CaveEdge } position })
        {
            return;
        }

        minimap.LocalPosition = -minimap.PlaceOf(position);
        expendMapUI.PlaceDruid(position);
        if ((time += Time.Delta) < 1)
        {
            return;
        }

        time = 0;
        if (position != oldPlayerPos)
        {
            oldPlayerPos = position;
            Reveal(position);
        }
    }

    /// <summary>Unbroken fog, in lighter and darker banks.</summary>
    private static Texture Clouds(int width, int height)
    {
        var clouds = new Texture(width, height);
        for (var i = 0; i < width * height; i++)
        {
            var point = new Vector2(i % width, i / width) / CloudSize;
            var thickness = MapDice.Noise(point, seed: 1) * 0.7f + MapDice.Noise(point * 2.3f, seed: 2) * 0.3f;
            clouds.SetPixel(i % width, i / width, Color.Lerp(FogColor, CloudColor, Ease.InOut(thickness)));
        }

        return clouds;
    }

    private void Reveal(Vector2 position)
    {
        var (x, y) = FogPixelAt(position);
        SetFog(x, y);
    }

    private void ClearAround(int x, int y)
    {
        for (var row = -RevealReach; row <= RevealReach; row++)
        {
            for (var column = -RevealReach; column <= RevealReach; column++)
            {
                var (px, py) = (Maths.Clamp(x + column, 0, texture.Width - 1), Maths.Clamp(y + row, 0, texture.Height - 1));
                var fog = texture.GetPixel(px, py);
                texture.SetPixel(px, py, fog.WithAlpha(Maths.Clamp01(fog.A - (1 - row / 50f))));
            }
        }
    }

    private void Warp(PlayerObject druid, PortalObject portal)
    {
        druid.MovePosition(portal.GetTargetPos());
        SoundManager.Instance.Play(Sounds.PortalEnter);
        expendMapUI.Hide();
        LoadSceneManager.Instance.Fade(1, () => SoundManager.Instance.Play(Sounds.PortalExit));
    }
}
