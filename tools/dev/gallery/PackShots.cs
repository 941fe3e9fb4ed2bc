namespace Thornkeep.Dev;

/// <summary>
/// Each field's wild packs by day and by night, as its area lists them: every pack led as its species' row says, asleep where the
/// species sleeps at night, with the species' name over it and its leader's in brackets where another kind leads it, so that a
/// newcomer is seen in play without playing to its stage.
/// </summary>
internal sealed class PackShots : IShots
{
    private const float Column = 2.1f, Top = 3.2f, RowHeight = 3.2f, NameWidth = 520, NameHeight = 48;
    private const int Followers = 2;

    public IEnumerable<Shot> Shots(string language) =>
        from stage in Enumerable.Range(1, 4)
        from area in Fields(stage)
        from isNight in new[] { false, true }
        select Shot.Of($"packs/{stage}-{Slug(area.Area.Name)}-{(isNight ? "night" : "day")}", () => Start(stage, area.SeaArea, language), game =>
            Show(game, area.Area, Middle(MapLayout.Named(area.SeaArea < 0 ? $"stage{stage}" : $"stage4_field_{area.SeaArea}"), area.Index), isNight));

    /// <summary>The land stages' areas with their index, and the sea's open areas with the sea's index of each.</summary>
    private static IEnumerable<(MapData.Area Area, int Index, int SeaArea)> Fields(int stage) => stage == 4
        ? SeaAreas.All.Where(area => !SeaAreas.IsCave(area)).SelectMany(area => SeaAreas.DataOf(area).Areas.Select((land, index) => (land, index, area)))
        : MapData.Named($"stage{stage}").Areas.Select((area, index) => (area, index, -1));

    private static TestGame Start(int stage, int seaArea, string language)
    {
        var game = TestGame.InStage(stage, null, language);
        GameManager.Instance!.SetStop(true);
        if (seaArea > 0)
            game.SwimTo(seaArea, Vector2.Zero);
        return game;
    }

    private static void Show(TestGame game, MapData.Area area, Vector2 middle, bool isNight)
    {
        var stage = GameManager.Instance!;
        game.Druid.UnitAttackDamage = 0;
        game.JumpTo(middle, 2.5f);
        if (isNight)
            stage.SetNight();
        stage.unitList.ForEach(unit => unit.Owner.Destroy());
        stage.unitList.Clear();

        var packs = isNight ? area.Night ?? area.Day : area.Day;
        var names = Scene.Add(new Canvas());
        List<(OwnerUnitObject Leader, string Name)> shown = [];
        foreach (var (index, pack) in packs.DistinctBy(pack => pack.Id).Index())
        {
            var row = UnitDataTable.Instance[pack.Id];
            var at = game.Druid.Position + new Vector2(index % 2 == 0 ? -Column : Column, Top - index / 2 * RowHeight);
            var leader = UnitSpawner.SpawnPack(row.LedBy > 0 ? row.LedBy : pack.Id, at);
            for (var i = 0; i < Followers; i++)
                leader.AddChildUnit(pack.Followers ?? pack.Id);
            OwnerUnitObject[] all = [leader, .. leader.unitList];
            // Frozen and harmless, as the druid is to them, so that it stands among them unhurt.
            foreach (var unit in all)
            {
                unit.IsStop = true;
                unit.UnitAttackDamage = 0;
                unit.SetNight(isNight);
            }

            var name = row.LedBy > 0 ? $"{row.Name} ({UnitDataTable.Instance[row.LedBy].Name})" : row.Name;
            shown.Add((leader, name));
            CamManager.Instance?.MakeRoomFor(leader);
        }

        game.Run(2.5f);
        foreach (var (leader, name) in shown)
        {
            var point = (leader.Position + new Vector2(0, 1.2f)).OnScreen();
            names.Add(Label.Literal(name, TextStyle.Caption)
                .Sized(NameWidth, NameHeight)
                .Anchored(Anchor.BottomLeft, point.X - NameWidth / 2, point.Y));
        }

        game.Run(0.1f);
    }

    /// <summary>The open ground of an area nearest the middle of its outline.</summary>
    private static Vector2 Middle(MapLayout map, int index)
    {
        var outline = map.Data.Areas[index].Outline;
        var middle = outline.Length > 0 ? outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Length : map.Data.Start;
        var ground = from x in Enumerable.Range(-30, 61)
                     from y in Enumerable.Range(-30, 61)
                     let point = middle + new Vector2(x, y)
                     where map.AreaIndexAt(point) == index && !map.RegionAt(point).IsSolid && !map.RegionAt(point + new Vector2(0, 3)).IsSolid
                     select point;
        return ground.MinBy(point => Vector2.DistanceSquared(point, middle));
    }

    private static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-').Replace("'", "");
}
