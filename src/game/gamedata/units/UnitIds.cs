/*
 * Names the ids that rows of the unit file carry as plain numbers, so that code can single out a
 * unit or bound a range. UnitDataTable builds its records from the file's rows, not from these
 * constants, so an id that changes must change in both places. The number itself carries meaning:
 * range checks pick out the field species and the unique animals, and each row also takes up the
 * id ObtainedOffset above its own. They have to stay constants, because the table uses some of
 * them in relational patterns, which accept nothing else.
 */
namespace Thornkeep.Game;

/// <summary>The id of every row of the unit table.</summary>
public static class UnitIds
{
    /// <summary>Added to a species' id, gives its obtained variant: the permanent animal.</summary>
    public const int ObtainedOffset = 1000;

    /// <summary>
    /// Lower end of the range that GetIDsByType searches, so the druid is listed too when its type
    /// matches. UnitData compares its id with this one to use the template PlayerObject and to show
    /// the in-game picture as thumbnail; the variant 11001 does not match and goes by its name like
    /// the others.
    /// </summary>
    public const int Druid = 10001;

    // Stage 1
    public const int Mouse = 10002;
    /// <summary>
    /// Within a stage's Numbered range the rows must run without gaps, in rising order. With a
    /// range of [10002, 10021], dropping this row would report 10003 as missing and 10004 as out of
    /// order, since the second place expects 10002 + 1, and loading would throw.
    /// </summary>
    public const int Rabbit = 10003;
    public const int Deer = 10004;
    public const int DungBeetle = 10005;
    public const int Toad = 10006;
    public const int Hog = 10007;
    public const int Iguana = 10008;
    public const int Spider = 10009;
    public const int DesertFox = 10010;
    public const int Cobra = 10011;
    public const int Wolfturtle = 10012;
    public const int Wolf = 10013;
    public const int BlackBull = 10014;
    public const int Mantis = 10015;
    public const int Alligator = 10016;
    public const int Rhino = 10017;
    public const int Scolpion = 10018;
    public const int Bear = 10019;
    public const int Tiger = 10020;
    public const int Mammoth = 10021;

    // Stage 2
    public const int Larva = 10102;
    public const int Ant = 10103;
    public const int Ladybug = 10104;
    public const int Sheep = 10105;
    public const int ToadBro = 10106;
    public const int FireFox = 10107;
    public const int Bee = 10108;
    public const int Earwig = 10109;
    public const int KingCobra = 10110;
    public const int Hyena = 10111;
    public const int Locust = 10112;
    public const int HornBull = 10113;
    public const int MossTurtle = 10114;
    public const int Centipede = 10115;
    public const int Crocodile = 10116;
    public const int Triceratops = 10117;
    public const int Scarab = 10118;
    public const int Stagbeetle = 10119;
    public const int Hornbeetle = 10120;
    public const int Hercules = 10121;

    // Stage 3
    public const int Frog = 10201;
    public const int Gecko = 10202;
    public const int Turtle = 10203;
    public const int RedBeetle = 10204;
    public const int ShawlLizard = 10205;
    public const int WaspBee = 10206;
    public const int Monkey = 10207;
    public const int Moose = 10208;
    public const int Cameleon = 10209;
    public const int Moth = 10210;
    public const int GoldMantis = 10211;
    public const int Hippo = 10212;
    public const int Stego = 10213;
    public const int RockCrocodile = 10214;
    public const int Grizzly = 10215;
    public const int HornScolpion = 10216;
    public const int Pachycephalo = 10217;
    public const int Pteranodon = 10218;
    public const int TRex = 10219;
    /// <summary>
    /// GetIDsByTypeNonFish stops at the last id that the unit file gives the third stage, not at
    /// this constant, so a species added after it is found only if the file's range covers it.
    /// </summary>
    public const int RedDragon = 10220;

    // Stage 4
    public const int Crab = 10301;
    public const int Starfish = 10302;
    public const int HermitCrab = 10303;
    public const int Clownfish = 10304;
    public const int Seahorse = 10305;
    public const int SeaAnemone = 10306;
    public const int Seaotter = 10307;
    public const int SeaTurtle = 10308;
    public const int Squid = 10309;
    public const int Jellyfish = 10310;
    public const int Arowana = 10311;
    public const int Penguin = 10312;
    public const int Dolphin = 10313;
    public const int Lobster = 10314;
    public const int Moray = 10315;
    public const int Lionfish = 10316;
    public const int Monkfish = 10317;
    public const int Sawshark = 10318;
    public const int HammerHead = 10319;
    public const int Sunfish = 10320;
    public const int Elephantseal = 10321;
    public const int Oarfish = 10322;
    public const int Blowfish = 10323;
    public const int UnicornWhale = 10324;
    public const int Spearfish = 10325;
    public const int Ray = 10326;
    public const int SpermWhale = 10327;
    public const int Killerwhale = 10328;
    public const int Shark = 10329;
    public const int Octopus = 10330;
    public const int Bluewhale = 10331;

    // Stage 5
    public const int EvilHog = 10401;
    public const int EvilHornBull = 10402;
    public const int EvilMantis = 10403;
    public const int EvilRhino = 10404;
    public const int EvilTiger = 10405;
    public const int EvilSheep = 10406;
    public const int EvilToad = 10407;
    public const int EvilLocust = 10408;
    public const int EvilCentipede = 10409;
    public const int EvilHornbeetle = 10410;
    public const int EvilMoose = 10411;
    public const int EvilStego = 10412;
    public const int EvilGrizzly = 10413;
    public const int EvilPachycephalo = 10414;
    public const int EvilTRex = 10415;
    public const int EvilSeahorse = 10416;
    public const int EvilMonkfish = 10417;
    public const int EvilLobster = 10418;
    public const int EvilKillerwhale = 10419;
    public const int EvilElephantseal = 10420;
    public const int EvilSunfish = 10421;
    public const int EvilSpearfish = 10422;
    public const int EvilBlowfish = 10423;
    public const int EvilHammerHead = 10424;
    public const int EvilMantaRay = 10425;
    public const int EvilSawshark = 10426;
    public const int EvilArowana = 10427;
    public const int EvilUnicornWhale = 10428;
    public const int EvilOarfish = 10429;
    public const int EvilSpermWhale = 10430;
    public const int EvilMammoth = 10431;
    public const int EvilHercules = 10432;
    public const int EvilRedDragon = 10433;
    public const int EvilShark = 10434;
    public const int EvilOctopus = 10435;
    /// <summary>
    /// Field searches by type end at 10999. This species is within that bound, but its permanent
    /// animal, 11436, is past it, so GetIDsByType returns wild ids only, although both records
    /// share a type.
    /// </summary>
    public const int EvilBluewhale = 10436;

    // Caves, tribes and things to break
    public const int CaveStoneSkillLarva = 30001;
    public const int ShortNative = 40001;
    public const int LongNative = 40002;
    public const int SmallGem = 20001;
    public const int BigGem = 20002;
    /// <summary>
    /// Equals SmallGem + ObtainedOffset: 20001 + 1000 = 21001. The prison's row must come after the
    /// small gem's in the unit file: SetData then overwrites the gem variant's entry, whereas in
    /// the other order adding that variant would throw on the duplicate key. Looking up 21001 gives
    /// the prison, which is not marked as obtained.
    /// </summary>
    public const int Prison = 21001;

    // Unique animals
    public const int BlueDragon = 50001;
    /// <summary>
    /// Unique units are found by range, from BlueDragon to 50999. A new one must fall inside it to
    /// be listed or recognised by IsUniqueUnit; permanent variants, such as 51002 here, fall
    /// outside.
    /// </summary>
    public const int Goat = 50002;
    public const int Betta = 50003;
    public const int Meercat = 50004;
    public const int BombBug = 50005;
    public const int CaveBat = 50006;
    public const int RockSnail = 50007;
    public const int MonkeyDuo = 50008;
    public const int Abomination = 50009;
    /// <summary>
    /// The three pieces must keep consecutive ids, with nothing else among them: GetUniqueAnimalIDs
    /// leaves out everything from the first to the third, both included.
    /// </summary>
    public const int MiniAbomination1 = 50010;
    public const int MiniAbomination2 = 50011;
    public const int MiniAbomination3 = 50012;
    public const int Phoenix = 50013;
    public const int BlackTortoise = 50014;
    public const int WhiteTiger = 50015;
    public const int GoldDragon = 50016;
    public const int Bird = 50017;
    public const int Alpaca = 50018;

    // Tower and defence
    public const int Tower = 60001;
    public const int Nexus = 60002;
    /// <summary>
    /// UniqueDataTable counts kill targets upwards from a unique animal's FirstTarget, one id for
    /// each list of kills. A first target of 30101 with five lists would ask for 30101 to 30105, so
    /// renumbering a zombie changes which kills an upgrade needs.
    /// </summary>
    public const int ZombieMouse = 30101;
    public const int ZombieDeer = 30102;
    public const int ZombieHog = 30103;
    public const int ZombieDesertFox = 30104;
    public const int ZombieBear = 30105;
    public const int ZombieLarva = 30106;
    public const int ZombieSheep = 30107;
    public const int ZombieCow = 30108;
    public const int ZombieRhino = 30109;
    public const int ZombieScolpion = 30110;
    public const int ZombieFrog = 30111;
    public const int ZombieShawlLizard = 30112;
    public const int ZombieCrocodile = 30113;
    public const int ZombieStego = 30114;
    public const int ZombiePachycephalo = 30115;
    public const int ZombieBee = 30116;
    public const int ZombieHyena = 30117;
    public const int ZombieGrasshopper = 30118;
    public const int ZombieScarab = 30119;
    public const int ZombieStagbeetle = 30120;
    public const int ZombieCameleon = 30121;
    public const int ZombieHippo = 30122;
    public const int ZombieCentipede = 30123;
    public const int ZombiePteranodon = 30124;
    public const int ZombieTRex = 30125;
    public const int ZombieGoat = 30201;
    public const int ZombieBombBug = 30202;
    public const int FireDungBeetle = 30203;
    public const int ZombieDruid = 30199;
}
