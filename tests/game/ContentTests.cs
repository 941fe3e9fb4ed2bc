/*
 * Runs the shipped tables, art, sound and maps through the game's own loaders and fails on a name
 * that leads nowhere. Names come from three sources: constants read by reflection, the fields of
 * table rows, and source and data files searched by pattern. The rules for a stage's species sit
 * in SpeciesFaults, which gathers faults in a list instead of asserting, so that one test can run
 * it on the shipped catalogue and another on a small one made to break a rule. ComesOutAtNight
 * tells it which species need a night habit.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornkeep.Tests;

/// <summary>Whatever code or data names exists, and comes through the real loaders.</summary>
public sealed partial class ContentTests : IDisposable
{
    /// <summary>
    /// No test reads this field: xUnit makes a new instance of the class for each test case, so a
    /// host is up before the case runs, and Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    private static UnitDataTable Units => UnitDataTable.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryNamedSoundIconAndEffectExists()
    {
        // A SoundSet is no string, so ConstantsOf passes it over; the names in the sets are added
        // here to be looked up too.
        var sets = typeof(Sounds).GetFields().Select(field => field.GetValue(null)).OfType<SoundSet>();
        Assert.All(ConstantsOf(typeof(Sounds)).Concat(sets.SelectMany(set => set.Names)), name => Assert.NotNull(AudioClip.Find(name)));
        Assert.All(ConstantsOf(typeof(Icons)), name => Assert.NotNull(Sprite.Find(name)));
        // Comparing the sorted lists works both ways: a constant without a template fails, and so
        // does a template without a constant, or a name given twice.
        Assert.Equal(ConstantsOf(typeof(Effects)).Order(), EffectTemplates.All.Select(effect => effect.Name).Order());
        Assert.All(EffectTemplates.All, effect => Assert.NotEmpty(effect.Instantiate(Vector2.Zero).GetAllInChildren<Renderer>(includeInactive: true)));
    }

    [Fact]
    public void EveryPictureVoiceAndNameThatATableGivesExistsInEveryLanguage()
    {
        var gear = EquipmentDataTable.Instance;
        foreach (var unit in UnitDataTable.Instance.GetDataArray(0)!)
        {
            // Reading the properties is the whole check: their values are dropped, so only a
            // getter that throws fails the test here.
            _ = (unit.UnitSprite, unit.UnitThumbnail);
            Assert.All([unit.SoundName1, unit.SoundName2], sound => Assert.True(sound == "" || AudioClip.Find(sound) is not null, sound));
        }

        var artifacts = ArtifactDataTable.Instance.GetIDs().Select(id => ArtifactDataTable.Instance.GetData(id)!.TextKeys);
        var items = ItemDataTable.Instance.GetIDs().Select(id => ItemDataTable.Instance.GetData(id)!);
        var pieces = gear.GetIDs().Select(id => gear.GetData(id)!);
        string[] keys =
        [
            .. UnitDataTable.Instance.GetDataArray(0)!.Select(unit => unit.name),
            .. artifacts.SelectMany(texts => new[] { texts.Name, texts.Description }),
            .. items.SelectMany(item => new[] { item.ItemName, item.Description }),
            .. pieces.SelectMany(piece => new[] { piece.GetName, piece.GetDsc }),
        ];
        // Each key is paired with each language, so a text missing in two languages gives two
        // entries. Blank text counts as missing, while an empty key means that the row names no
        // text and is passed over.
        var missing = keys.Where(key => key != "").Distinct()
            .SelectMany(key => Enum.GetValues<eLanguageType>().Where(language => string.IsNullOrWhiteSpace(TextTable.Shipped.Find(key, language)))
                .Select(language => $"{key} ({language})"));
        Assert.Empty(missing);

        Assert.All(gear.GetIDs(), id => _ = (gear.GetData(id)!.IconSprite, gear.GetData(id)!.TemplateObject?.Build()));
        Assert.All(ArtifactDataTable.Instance.GetIDs(), id => _ = ArtifactDataTable.Instance.GetData(id)!.ArtifactSprite);
        Assert.All(ItemDataTable.Instance.GetIDs(), id => Assert.NotNull(ItemDataTable.Instance.GetData(id)!.ItemSprite));
        _ = (gear.DefaultWeaponSprite, gear.DefaultArmorSprite, gear.DefaultAccessarySprite);
    }

    [Fact]
    public void EverySpeciesOfAStageHasAllThatPlayAsksOfIt()
    {
        var faults = SpeciesFaults(UnitCatalogue.Shipped, SpeciesInPlayTests.MapsOf);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Prepend($"{faults.Count} faults:")));
    }

    [Fact]
    public void ASpeciesThatComesOutAtNightIsNamedUntilItsRowSaysWhetherItIsUpThen()
    {
        // The cut-down catalogue has one stage and four rows, all with Night null, so that the
        // night rule alone decides which of them are named for it.
        var shipped = UnitCatalogue.Shipped;
        UnitCatalogue.Row Unsaid(int id, int? ledBy = null) => shipped.Units.Single(row => row.Id == id) with { Night = null, LedBy = ledBy };
        var (mouse, rabbit, deer, alligator) = (UnitIds.Mouse, UnitIds.Rabbit, UnitIds.Deer, UnitIds.Alligator);
        var catalogue = shipped with
        {
            Stages = [shipped.Stages[0] with { NightElites = [alligator, alligator] }],
            Units = [Unsaid(mouse, ledBy: rabbit), Unsaid(rabbit), Unsaid(deer), Unsaid(alligator)],
        };
        // The mouse's packs come at night led by the rabbit; the deer comes only by day; the alligator is the night's elite.
        var map = new MapData
        {
            Size = Vector2.One,
            Areas = [new MapData.Area("meadow") { Day = [new MapData.Pack(deer, 1)], Night = [new MapData.Pack(mouse, 1)] }],
        };

        // Other faults may turn up in so small a catalogue; the filter keeps those of the night
        // rule, which quote the field's name.
        var unsaid = SpeciesFaults(catalogue, stage => [map]).Where(fault => fault.Contains("`night`"));
        // A fault starts with the species' id and a space, so the text before the first space is
        // the id. The faults follow the order of Units, hence mouse, rabbit, alligator.
        Assert.Equal([mouse, rabbit, alligator], unsaid.Select(fault => int.Parse(fault[..fault.IndexOf(' ')], CultureInfo.InvariantCulture)));
        // Nothing is filtered here: once Night is set, the same four rows must be free of every
        // kind of fault, not just this one.
        Assert.Empty(SpeciesFaults(catalogue with { Units = [.. catalogue.Units.Select(row => row with { Night = true })] }, stage => [map]));
    }

    /// <summary>
    /// Everything that a stage's species needs, all named in one run: its pictures, its figure's clips, its voice, its name in
    /// every language, its habit at night where it comes out then, and the rules of its row that the table refuses a file for.
    /// It reads the rows as they stand, so it speaks even of a file that the game would refuse.
    /// </summary>
    private static List<string> SpeciesFaults(UnitCatalogue catalogue, Func<int, MapData[]> mapsOf)
    {
        List<string> faults = [.. UnitDataTable.FaultsOf(catalogue)];
        // Rows that no stage holds are left out of the checks below; only the table's own rules,
        // already in the list, can name them.
        var species = catalogue.Units.Where(row => catalogue.Stages.Any(stage => stage.Holds(row.Id))).ToList();
        var atNight = ComesOutAtNight(catalogue, mapsOf);
        foreach (var row in species)
        {
            var (at, stem) = ($"{row.Id} ({row.Name})", row.Stem);
            // Adds to the list instead of asserting, so that one missing picture does not hide the
            // faults after it.
            void Need(bool isThere, string what)
            {
                if (!isThere)
                    faults.Add($"{at}: {what}");
            }

            foreach (var picture in new[] { $"druid_img_ingame_cha_{stem}_default", $"druid_img_thumb_cha_{stem}", $"druid_img_ingame_cha_{stem}_get_default" })
                Need(Sprite.Find(picture) is not null, $"no picture {picture} (art/figures/{stem}.svg)");
            var figure = Figure.Find(stem);
            Need(figure is not null, $"no figure {stem} (art/figures/{stem}.svg)");
            // Without a figure the filter empties this list, so the figure is reported once rather
            // than again for each clip, and the dereference below never meets null.
            foreach (var clip in new[] { UnitClips.Idle, UnitClips.Move, UnitClips.Attack, UnitClips.Death }.Where(_ => figure is not null))
                Need(figure!.FindClip(clip) is not null, $"its figure has no clip {clip} (art/clips/)");
            foreach (var sound in new[] { Balance.Sound("cry-", row), Balance.Sound("death-", row) })
                Need(AudioClip.Find(sound) is not null, $"no voice {sound} (sound/clips/species.json)");
            var unnamed = Enum.GetValues<eLanguageType>().Where(language => string.IsNullOrWhiteSpace(TextTable.Shipped.Find(row.Name, language))).ToList();
            Need(unnamed.Count == 0, $"no name \"{row.Name}\" in {string.Join(", ", unnamed)} (XML/Localizing.xml)");
            // Only null is a fault: true and false both say whether the species is up at night.
            Need(row.Night is not null || !atNight.Contains(row.Id), "comes out at night but its row does not say whether it is up then (`night`)");
        }

        return faults;
    }

    [Fact]
    public void EveryFieldsLastDayLeaderHasTheTwoSpeciesAfterItThatItsCageAndTraderOffer()
    {
        var maps = Directory.GetFiles(Assets.PathOf("maps"), "stage*.json").Select(file => MapData.Named(Path.GetFileNameWithoutExtension(file)));
        // The leader is the last pack of an area's day list, and the species offered are found by
        // adding to its id: a leader with id 10 needs 11 and 12 to exist and to belong to its own
        // stage. Areas with an empty day list have no last pack and are skipped.
        var leaders = maps.SelectMany(map => map.Areas).Where(area => area.Day.Length > 0).Select(area => area.Day[^1].Id).Distinct().ToList();
        Assert.NotEmpty(leaders);
        Assert.All(leaders, leader => Assert.All([leader + 1, leader + 2], offered =>
            Assert.True(Units.GetData(offered) is not null && Units.StageIndexOf(offered) == Units.StageIndexOf(leader), $"{leader} is followed by no {offered}.")));
    }

    [Fact]
    public void EveryPictureThatSourceOrDataSpellsOutExists()
    {
        var files = Directory.EnumerateFiles(Path.Combine(Assets.Root, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Assets.List("maps", "*.json").Concat(Assets.List("tables", "*.json")).Select(Assets.PathOf));
        // One match on a list of pictures captures the name group several times. Captures holds
        // them all, where the group's own value would give only the last.
        var names = files.SelectMany(file => PictureName().Matches(File.ReadAllText(file)))
            .SelectMany(match => match.Groups["name"].Captures.Select(capture => capture.Value))
            .ToHashSet();

        // Assert.All passes on an empty set, so a name known to be spelt out proves first that the
        // pattern still finds something.
        Assert.Contains("story-great-tree", names);
        Assert.All(names, name => Assert.NotNull(Sprite.Find(name)));
    }

    [Fact]
    public void EveryPictureThatACaveOrADarkAreaMakesFromItsNameExists()
    {
        var rocks = Directory.GetFiles(Assets.PathOf("maps/caves"), "*.json").Select(file => CaveLook.Named(Path.GetFileNameWithoutExtension(file)).Rock);
        var areas = Assets.ReadJson<Dictionary<string, JsonElement>>("maps/dark/areas.json").Keys;
        // The two kinds of name are joined in opposite order: a rock comes after its kind, as in
        // "cave-wall-" and the rock, while an area comes before it, as in the area and "-relic".
        string[] names =
        [
            .. rocks.SelectMany(rock => new[] { "cave-mouth-", "cave-wall-", "cave-boulder-" }.Select(kind => kind + rock)),
            .. areas.SelectMany(area => new[] { "-rock", "-relic", "-light" }.Select(kind => area + kind)),
        ];
        Assert.NotEmpty(rocks);
        Assert.All(names, name => Assert.True(Sprite.Find(name) is not null, name));
        Assert.All(areas.SelectMany(area => new[] { "", "-wilds", "-pool" }.Select(kind => $"maps/biomes/dark-{area}{kind}.json")),
            file => Assert.True(File.Exists(Assets.PathOf(file)), file));
    }

    /// <summary>
    /// Each picture is rasterised at 32 by 32, and a single byte that is not zero is enough to
    /// pass.
    /// </summary>
    [Fact]
    public void EveryPictureDrawsSomething() => Assert.All(Assets.List("art", "*.svg").Select(Path.GetFileNameWithoutExtension), name =>
    {
        // A weapon's sweep is unseen until its clip plays.
        var pixels = Sprite.Named(name!).Image!.Rasterise(32, 32).Pixels;
        Assert.True(name == "weapon-effect" || pixels.Any(pixel => pixel != 0), name);
    });

    [Fact]
    public void EveryTuneLastsHalfAMinuteAndIsAsLoudAsTheOthers()
    {
        string[] tunes =
        [
            Sounds.TitleMusic, Sounds.OpeningMusic, Sounds.HomeMusic, .. Sounds.StageMusic.Names, Sounds.SeaMusic, Sounds.CaveMusic,
            Sounds.BossMusic, Sounds.DarkStageMusic, Sounds.TowerMusic, Sounds.DefenceMusic,
        ];
        // Loudness is the mean square of the samples in decibels, so a spread of 2 allows the
        // loudest tune about 1.6 times the power of the quietest. One silent tune would give minus
        // infinity and fail. The list is built once, as Max and Min would otherwise each go
        // through all samples again.
        var loudness = tunes.Select(name => AudioClip.Find(name)!.Samples).Select(samples =>
        {
            Assert.True(samples.Length >= 30 * Mixer.SampleRate);
            return 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
        }).ToList();
        Assert.InRange(loudness.Max() - loudness.Min(), 0, 2);
    }

    /// <summary>
    /// The event is sought in all clips of the figure together: a true row needs it in at least one
    /// of them, a false row in none.
    /// </summary>
    [Theory]
    [InlineData("abomination", "OnAttack", true)]
    [InlineData("monkeyduo", "OnAttack", true)]
    [InlineData("shortnative", "OnAttack", true)]
    [InlineData("tower", "OnAttack", true)]
    [InlineData("zombiedruid", "OnAttack", true)]
    [InlineData("bombbug", "SetRunOn", true)]
    [InlineData("zombiebombbug", "SetRunOn", true)]
    [InlineData("druid", "OnAttack", false)]
    [InlineData("zombiegoat", "OnAttack", false)]
    public void ClipsCarryTheEventsThatDealTheirBlowsAndNoOthers(string figure, string name, bool isCarried) =>
        Assert.Equal(isCarried, Figure.Named(figure)!.Clips.SelectMany(clip => clip.Events).Any(moment => moment.Name == name));

    [Fact]
    public void EveryFigureHasTheClipsThatItsCodePlays()
    {
        string[] plain = [UnitClips.Idle, UnitClips.Move, UnitClips.Attack, UnitClips.Death];
        // The druid is left out because its clips have names of their own, which are checked below
        // through the fields of DruidClip.
        foreach (var data in UnitDataTable.Instance.GetIDs().Select(id => UnitDataTable.Instance.GetData(id)!).Where(data => data.name != "Druid"))
        {
            // The figure is taken from the unit as its template builds it, so this checks the
            // figure that the unit really shows, not one guessed from its name.
            var figure = data.Template.Build().GetInChildren<Skeleton>()!.Puppet.Figure;
            Assert.True(figure is not null, $"{data} has no figure.");
            Assert.All(plain, clip => Assert.True(figure.FindClip(clip) is not null, $"{data} has no {clip}."));
        }

        Assert.All(typeof(DruidClip).GetFields().Select(field => field.GetValue(null)).OfType<DruidClip>(), clip =>
            Assert.All([clip.Plain, clip.WithTorch], name => Assert.NotNull(Figure.Named("druid")!.FindClip(name))));
        Assert.All(["abomination", "rocksnail"], name => Assert.NotNull(Figure.Named(name)!.FindClip("die")));
        Assert.All(["lastboss", "goldfish", .. Keepers], name => Assert.NotNull(Figure.Named(name)!.FindClip(UnitClips.Idle)));
    }

    [Fact]
    public void EveryPieceOfEquipmentIsDrawnOnTheDruidOnFootAndRiding()
    {
        // One druid wears all the pieces in turn, so what an earlier piece left on it is still
        // there when the next is tried.
        var (druid, sweep, wardrobe) = (new Skeleton("druid"), new Skeleton(DruidTemplate.TrailFigure), SpineControl.Instance);
        var gear = EquipmentDataTable.Instance;
        foreach (bool isRiding in new[] { false, true })
        {
            UserDataManager1.Instance.IsEquipVehicle = isRiding;
            wardrobe.ChangePet(druid, isRiding ? 1 : 0);
            foreach (var piece in gear.GetIDs().Select(id => gear.GetData(id)!))
            {
                // Any type other than weapon and armour is put on as an accessory, so a new
                // equipment type would end up in that branch.
                Action<int> putOn = piece.Type switch
                {
                    EquipmentType.Weapon => id => wardrobe.ChangeWeaponSkin(druid, sweep, id),
                    EquipmentType.Armor => id => wardrobe.ChangeArmorSkin(druid, id),
                    _ => id => wardrobe.ChangeAccessarySkin(druid, id),
                };
                putOn(0);
                // The bare look is taken afresh for each piece, after id 0 is put on for its type.
                // Pieces of other types then count in both looks, and only the piece under test
                // can make them differ.
                var bare = Look();
                putOn(piece.UniqueID);
                Assert.False(Look().SequenceEqual(bare), $"{piece.Type} {piece.UniqueID} leaves the druid bare{(isRiding ? " when riding" : "")}.");
            }
        }

        // Gives a new array on each call, so the bare look stays as it was when the next piece
        // goes on. A slot may hold null, and one slot that differs is enough to tell two looks
        // apart.
        string?[] Look() => [.. SpineControl.DressedSlots.Select(druid.Puppet.GetAttachment)];
    }

    [Theory]
    [InlineData(LastBossObject.Stamp, "OnStampRange OnStamp FinishAnim")]
    [InlineData(LastBossObject.FireballRain, "OnFireball FinishAnim")]
    [InlineData(LastBossObject.Breath, "OnBreathRange OnBreath FinishAnim")]
    [InlineData(LastBossObject.Summoning, "OnSummonSound OnLeftSummon OnRightSummon FinishAnim")]
    public void TheLastBossAttacksCallItsOperationsInOrderAndEndOnFinishAnim(string attack, string operations)
    {
        var clip = Figure.Named("lastboss")!.FindClip(attack)!;
        // Events with other names are dropped before the order is compared, so a clip may carry
        // more of them. The check on the last event looks at all of them, so even an event not
        // listed here may not come after FinishAnim.
        string[] bound = ["OnStampRange", "OnStamp", "OnFireball", "OnBreathRange", "OnBreath", "OnSummonSound", "OnLeftSummon", "OnRightSummon", "FinishAnim"];
        Assert.Equal(operations.Split(' '), clip.Events.OrderBy(moment => moment.At).Select(moment => moment.Name).Where(bound.Contains));
        Assert.Equal("FinishAnim", clip.Events.MaxBy(moment => moment.At).Name);
        Assert.InRange(clip.Events.MaxBy(moment => moment.At).At, 0.95f, 1);
    }

    private static readonly string[] Keepers = ["keeper-arena", "keeper-egg", "keeper-farm", "keeper-inventory", "keeper-pet", "keeper-unique"];

    /// <summary>The species that come out at night where it is not dark: the night lists' packs and their leaders, and the night elites.</summary>
    private static HashSet<int> ComesOutAtNight(UnitCatalogue catalogue, Func<int, MapData[]> mapsOf)
    {
        var leaders = catalogue.Units.Where(row => row.LedBy is not null).ToDictionary(row => row.Id, row => row.LedBy!.Value);
        // Stages are numbered from 1 for mapsOf but indexed from 0 in the list, so stage 1 reads
        // entry 0.
        var stages = Enumerable.Range(1, catalogue.Stages.Count).Where(stage => !catalogue.Stages[stage - 1].Dark);
        // An area without a night list brings out its day packs at night too. A night list that is
        // there but empty brings out none.
        var listed = stages.SelectMany(mapsOf).SelectMany(map => map.Areas).SelectMany(area => area.Night ?? area.Day).Select(pack => pack.Id);
        // The two numbers are the first and last id of a range, both included: [20, 22] gives 20,
        // 21 and 22, and the same id twice gives just that one. Stages whose list does not hold
        // exactly two numbers add nothing.
        var elites = catalogue.Stages.Where(stage => stage.NightElites is [_, _]).SelectMany(stage => Enumerable.Range(stage.NightElites[0], stage.NightElites[1] - stage.NightElites[0] + 1));
        // Leaders are followed one step only: the leader of a listed species is added, but not a
        // leader that this one may have in turn.
        return [.. listed, .. listed.Where(leaders.ContainsKey).Select(id => leaders[id]), .. elites];
    }

    /// <summary>
    /// Takes static readonly strings as well as constants; OfType drops null and fields of other
    /// types.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<string>();

    /// <summary>
    /// Finds only names written out in full: new Image("oak") gives oak, but "oak-" followed by a
    /// plus sign, or a name with a brace in it, gives nothing, as the rest is known only at run
    /// time. The second branch reads lists, so "props": ["a", "b"] gives both a and b. Layout
    /// blanks in the pattern are ignored, which is why a blank that must match is escaped.
    /// </summary>
    [GeneratedRegex("""
        (new\ (Image|SpriteRenderer|ParticleSystem|Flare|Skeleton|Portrait)\( | Sprite\.Named\( | "(picture|icon|tree|tall)":\ ) "(?<name>[^"{]+)" (?!\ \+)
        | "(pictures|fence|upright|props|litter)":\ \[ (\s*"(?<name>[^"]+)",?)+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex PictureName();
}
