/*
 * Plays the arena by tapping its screens in a simulated game, then checks the visible text, the
 * queries the server received and the profile. OpenArena walks in through the keeper, and Tap lets
 * half a second pass after each press, so that the next path or assertion meets an updated screen.
 * A test that needs a particular arena reply sets it on the server before OpenArena, because the
 * panel is filled on the way in.
 */
namespace Thornkeep.Tests;

public sealed class ArenaTests
{
    [Fact]
    public void APartyOfFourIsRefusedAndNineWinsPromote()
    {
        using var game = TestGame.AtHome(profile => profile.GrantAll());
        var strongest = game.Profile.PermanentAniamlDic.Values.Where(animal => Unit(animal).UnitType == UnitType.Reptilia).ToList();
        strongest.ForEach(animal => animal.Level = 10);
        OpenArena(game);
        Assert.Contains("Rank:1", game.VisibleTexts("PVPPanel"));

        Tap(game, "Challenge", "PVPPermanentAnimalUI/ReptilesTab");
        // Slots count from 0, so with 12 reptiles this picks 11, 10, 9 and 8, the last four; slot
        // 7 is left for the fifth.
        for (var index = 1; index <= 4; index++) game.Tap($"PermanentAnimalSlot[{strongest.Count - index}]/Slot");
        Tap(game, "Fight!");
        Assert.Equal("请选择五个动物", game.Message);
        Assert.Empty(game.Server.QueriesTo("/Api/Fight/Battle"));

        Tap(game, "MessageBoxUI/OK", $"PermanentAnimalSlot[{strongest.Count - 5}]/Slot", "Fight!", "PVPBattle/Continue");
        // One fight is already over, and each of the eight rounds confirms a win before starting
        // the next, so the ninth result is left for the promotion check. The party stays chosen
        // between fights.
        for (var wins = 1; wins < 9; wins++)
        {
            Assert.True(game.IsShown("PVPResultUI/Win"));
            Tap(game, "PVPResultUI/OK", "Challenge", "Fight!", "PVPBattle/Continue");
        }

        Assert.True(game.IsShown("PVPResultUI/Promotion"));
        Tap(game, "PVPResultUI/OK");
        Assert.Contains("Matching…", game.VisibleTexts("PVPPanel"));
        Tap(game, "PVPPanel/Refresh");
        Assert.Contains("Rank:2", game.VisibleTexts("PVPPanel"));
        // Arguments run left to right, so the power is read from the running game before Restart
        // loads the profile again.
        Assert.Equal(GameSever.instance!.PVP_Batter.user_Info.batter, game.Restart(killed: true).Profile.MyZhanli);
    }

    [Fact]
    public void ThePartyScreenRaisesAnimalsAndSendsTheirPower()
    {
        using var game = TestGame.AtHome();
        var ids = game.RaiseMammals(count: 5, level: 0);
        OpenArena(game);
        Tap(game, "Challenge", "PermanentAnimalSlot[0]/Slot");
        // Zero marks an empty place: an animal at level 0 cannot be picked.
        Assert.All(game.Profile.PVPPetList, id => Assert.Equal(0, id));

        // Two presses of Get bring each animal from level 0 to 2, the factor used in the sums
        // below.
        for (var index = 0; index < ids.Length; index++)
            Tap(game, $"PermanentAnimalSlot[{index}]/Get", $"PermanentAnimalSlot[{index}]/Get", $"PermanentAnimalSlot[{index}]/Slot");
        Assert.False(game.CanTap("PermanentAnimalSlot[0]/Get"));
        Tap(game, "Party/Place[1]");
        // Removing the second animal leaves a 0 in its place instead of moving the others up.
        Assert.Equal([ids[0], 0, .. ids[2..]], game.Profile.PVPPetList);
        Tap(game, "PermanentAnimalSlot[1]/Slot", "Fight!");

        var units = ids.Select(id => UnitDataTable.Instance[id]).ToList();
        // Each animal is rounded before adding: two at 10.4 give 20, where rounding the sum 20.8
        // would give 21.
        var attack = units.Sum(unit => Math.Round((unit.AttackDamage + 2 * unit.LevelIncreaseAttackDamage) / unit.AttackSpeed));
        var health = units.Sum(unit => unit.BaseHP + 2 * unit.LevelIncreaseHP);
        Assert.EndsWith($"&zoon_attack_power={attack}&zoon_blood_volume={health}", game.Server.QueriesTo("/Api/Fight/Battle").Single());
    }

    [Fact]
    public void RowsBeyondTheOpponentsAreHiddenAndDefencesAreReported()
    {
        using var game = TestGame.AtHome();
        game.WallClock.Now = game.WallClock.Now.AddHours(-7.5);
        game.Server.Answer("/Fight/Arena", """
            {"code":1,"msg":"","data":{"level":3,"defense":2,"list":[
              {"user_id":7,"user_name":"Open","win_num":1,"sort":1,"win":2},
              {"user_id":8,"user_name":"Beaten","win_num":0,"sort":2,"win":1}]}}
            """);
        OpenArena(game);

        Assert.Equal((true, false), (game.IsShown("Challenge[0]"), game.IsShown("Challenge[1]")));
        // Reads as 1 day, 2 hours, 29 minutes and fifty-odd seconds; the last digit is left open
        // because time passes while the arena opens.
        Assert.StartsWith("1.02:29:5", game.VisibleTexts("PVPPanel/Countdown").Single());
        game.Run(1.5f);
        Assert.Contains("You successfully defended 2 times", game.VisibleTexts("PVPResult"));
    }

    [Theory]
    [InlineData(2, 10, "Matching…", new[] { 9, 10 })]
    [InlineData(2, 4, "Matching…", new[] { 4, 5, 6 })]
    [InlineData(3, 1, "Off season", new[] { 1, 2 })]
    public void BetweenSeasonsThePanelShowsAStatusAndOnlyBadgesThatExist(int code, int level, string status, int[] badges)
    {
        using var game = TestGame.AtHome();
        game.Server.Answer("/Fight/Arena", $$"""{"code":{{code}},"data":{"level":{{level}}},"msg":""}""");
        OpenArena(game);

        Assert.Superset(new HashSet<string> { status, $"Rank:{level}" }, game.VisibleTexts("PVPPanel").ToHashSet());
        var pictures = UIManager.Instance!.pVPPanel.Owner.SelfAndDescendants().OfType<Image>().Select(image => image.Picture ?? "");
        // Compares order and number too, so a badge beyond the expected ones, such as 11 at level
        // 10, fails.
        Assert.Equal(badges.Select(badge => $"arena-badge-{badge}"), pictures.Where(name => name.StartsWith("arena-badge")));
    }

    private static UnitData Unit(NewPermanentAniaml animal) => UnitDataTable.Instance[animal.UniqueID];

    private static void OpenArena(TestGame game)
    {
        game.Profile.IsOpenPVP = true;
        UIManager.Instance!.Keepers.Open(Keeper.Arena);
        game.Settle();
        Tap(game, "NPCShow/Enter");
    }

    private static void Tap(TestGame game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Run(0.5f);
        }
    }
}
