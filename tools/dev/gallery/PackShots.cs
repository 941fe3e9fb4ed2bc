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
        (from stage in Enumerable.Range(1, 4)
         from area in Fields(stage)
         from isNight in new[] { false, true }
         select Shot.Of($"packs/{stage}-{Slug(area.Area.Name)}-{(isNight ? "night" : "day")}", () => Start(stage, area.SeaArea, language), game =>
             Show(game, isNight ? area.Area.Night ?? area.Area.Day : area.Area.Day, TestGame.MiddleOf(MapLayout.Named(area.SeaArea < 0 ? $"stage{stage}" : $"stage4_field_{area.SeaArea}"), area.Index), isNight)))
        .Concat(DarkAreas(language));

    /// <summary>
    /// Each dark area's species in the first room that draws on them, one pack of each as its list names them. Nothing sleeps in
    /// the dark, so one shot an area shows them at any hour.
    /// </summary>
    private static IEnumerable<Shot> DarkAreas(string language) =>
        from room in RoomGrid.PackCells.DistinctBy(cell => cell.Area).OrderBy(cell => cell.Area)
        let area = room.Area
        select Shot.Of($"packs/5-{RoomPlan.At(room.Room).Area}", () => TestGame.Returning(language: language).EnterDarkRealm(), game =>
        {
            game.JumpToRoom(room.X, room.Y);
            // The room's own enemies leave without clearing it, and take their marks off the minimap.
            game.DarkRealm.unitList.ForEach(unit => (unit.endDieEvent = null, unit.Owner).Owner.Destroy());
            game.DarkRealm.unitList.Clear();
            game.DarkRealm.minimapUI.HideAll();
            Show(game, [.. RoomGrid.Species[area].Select(id => new MapData.Pack(id, 1))], Vector2.Zero, isNight: false);
        });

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

    private static void Show(TestGame game, MapData.Pack[] packs, Vector2 middle, bool isNight)
    {
        var stage = GameManager.Instance!;
        game.Druid.UnitAttackDamage = 0;
        game.JumpTo(middle, 2.5f);
        if (isNight)
            stage.SetNight();
        stage.unitList.ForEach(unit => unit.Owner.Destroy());
        stage.unitList.Clear();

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

    private static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-').Replace("'", "");
}
