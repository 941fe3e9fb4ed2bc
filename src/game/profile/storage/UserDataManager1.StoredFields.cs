/*
 * Builds the ordered table that describes what is stored of the user's data, from two arrays of
 * property names grouped by the rules they share. While the type initialises, the Fields helpers
 * look each name up by reflection and turn it into a StoredField. CoreFields and LaterFields are
 * then joined into StoredFields, which can be searched by name or walked in order. Position
 * matters as much as membership, so moving a name between groups changes its place as well as its
 * rules. Each group in LaterFields carries Optional, and no group in CoreFields does.
 */
using static Thornkeep.Game.FieldRules;

namespace Thornkeep.Game;

// Every stored field, once, in the order of the backup text. A field's key is its name, and its type decides its form.
public sealed partial class UserDataManager1
{
    /// <summary>The fields that every backup has. The fog of war follows them.</summary>
    private static readonly StoredField[] CoreFields =
    [
        .. Fields(nameof(UserGold), nameof(UserJewel), nameof(UserMamMaterial), nameof(UserRepMaterial), nameof(UserBugMaterial),
            nameof(MaxAnimalCount), nameof(UserAnimalCountLevel), nameof(EquipWeaponID), nameof(EquipArmorID), nameof(EquipAccessaryID),
            nameof(PlayerDieCount)),
        .. Fields(WriteOnly, nameof(PlayerSpeedFactor), nameof(IsATKBuff), nameof(IsSPDBuff), nameof(IsATKAndSPDBuff)),
        .. Fields(nameof(IsGetFish), nameof(IsGetVehicle), nameof(IsGetBird), nameof(IsGetSheep), nameof(IsGetMeercat),
            nameof(IsEquipFish), nameof(IsEquipVehicle), nameof(IsEquipBird), nameof(IsEquipSheep), nameof(GoogleLogin),
            nameof(FaceBookLogin), nameof(HuaWeiLogin), nameof(IsEquipMeercat), nameof(IsNoticeQuest), nameof(IsTutorial),
            nameof(IsNoticePermanent), nameof(IsNoAds), nameof(IsAutoKill), nameof(IsOnlyNow), nameof(IsNewbiePack),
            nameof(IsAmateurPack), nameof(IsMasterPack), nameof(IsVIPPack), nameof(IsBoosterPack), nameof(IsBlueDragonPack),
            nameof(IsRockSnailPack), nameof(IsTRexEvent), nameof(IsOpening), nameof(IsOpenPVP)),
        .. Fields(nameof(TutorialKey), nameof(TutorialSaveKey), nameof(CurrentLanguage), nameof(ShopUnlock), nameof(AnimaialTutorial),
            nameof(ActivityUnlock), nameof(ChongzhiNum), nameof(EggTutorial), nameof(FuBenTutorial)),
        .. Fields(nameof(FirstDay), nameof(Continuouslogin), nameof(LastLogIn), nameof(WeekCard), nameof(BigWeekCard),
            nameof(GetWeekTime), nameof(WeekReward), nameof(BigWeekReward), nameof(GetBigWeekTime)),
        .. Fields(nameof(Six_bag), nameof(Thirty_bag), nameof(GoHome), nameof(LoginNum), nameof(BuffAds_num), nameof(Infoemation),
            nameof(MyZhanli), nameof(ModifyName), nameof(Buy_Jumpbird), nameof(Buy_Sheep), nameof(Buy_Dragon), nameof(Buy_Zuoqi),
            nameof(Buy_Leiyuzhe), nameof(Buy_Shoucangjia), nameof(Buy_Lingyuzhe), nameof(Buy_Shixianggui), nameof(Buy_Jingushi),
            nameof(Buy_Kuangfenglingzhu), nameof(Buy_Shengguanghuiyao), nameof(Buy_Diamond), nameof(Buy_Gold), nameof(Buy_Mam),
            nameof(ShowzuoqiCount), nameof(ShowAnimalCount), nameof(ShowCailiaoCount), nameof(Showzuoqi_target),
            nameof(ShowAnimal_target), nameof(ShowCailiao_target), nameof(LeijizhongzhiNum)),
        .. Fields(nameof(LeiJiChongzhiList), nameof(Stage1List), nameof(Stage2List), nameof(Stage3List), nameof(Stage4List),
            nameof(EggList), nameof(TreasureList), nameof(LoginRewardList), nameof(ChongzhiList), nameof(fanLiBagList), nameof(pataTimes),
            nameof(AnimalList), nameof(PetList), nameof(WeaponList), nameof(ArmorList), nameof(animalTamingBookList),
            nameof(findLandMarkList), nameof(PermanentAniamlDic), nameof(AccessaryDic)),
        .. Fields(MayBeBlank, nameof(UniqueAniamlDic)),
        .. Fields(nameof(stageDic), nameof(stageClearDic), nameof(stageNoticeDic), nameof(equipmentUpgradeDic), nameof(QuestIDDic),
            nameof(FindGemDic), nameof(LastTamingAnimalDic), nameof(QuestCountDic), nameof(IsReview)),
        .. Fields(LongKey, nameof(AdsMsCoolTime), nameof(TrophyAdsMsCoolTime), nameof(HealMsCoolTime), nameof(ReviveMsCoolTime),
            nameof(QuestMsCoolTime)),
        .. Fields(LongKey | MayBeBlank, nameof(RewardDungeonTimeDic)),
        .. Fields(nameof(ZombieFloor), nameof(ZombieLife), nameof(ZombieCoolTime)),
        .. Fields(MayBeBlank, nameof(ZombiePetList)),
        .. Fields(nameof(ZombieBestTime)),
        .. Fields(MayBeBlank, nameof(PVPPetList), nameof(UniquePetUpgradeCountDic), nameof(FirstZombieRewardDic)),
    ];

    /// <summary>The fields that came later, which an old backup may lack.</summary>
    private static readonly StoredField[] LaterFields =
    [
        .. Fields(Optional, nameof(IsUpdateReward), nameof(AdsCoolTime), nameof(TrophyAdsCoolTime), nameof(HealCoolTime),
            nameof(ReviveCoolTime), nameof(QuestCoolTime), nameof(EquipArtifactGUID), nameof(artifactDic), nameof(IsPhoenixPack),
            nameof(InfiniteBestWave)),
        .. Fields(Optional | KeysLast, nameof(fishGiveDic)),
        .. Fields(Optional, nameof(OctopusCoolTime), nameof(SharkCoolTime), nameof(BlueWhaleCoolTime), nameof(IsTortoisePack),
            nameof(IsKillBlueWhwale), nameof(IsKillOctopus), nameof(IsKillWhiteShark), nameof(IsWhiteTigerPack), nameof(IsGoldDragonPack),
            nameof(IsUpdateCloud), nameof(IsClearLastMammoth), nameof(IsClearLastHercules), nameof(IsClearLastRedDragon),
            nameof(IsClearLastShark), nameof(IsClearLastOctopus), nameof(IsClearLastBluewhale), nameof(IsClearLastBoss)),
        .. Fields(Optional, nameof(IsStage5OpenMapDic), nameof(EquipCostumeWeaponID), nameof(EquipCostumeArmorID),
            nameof(EquipCostumeAccessaryID), nameof(CostumeList), nameof(LastBossClearCount), nameof(GoldFishTimer), nameof(IsNewUser)),
        .. Fields(Optional | FreeTexts, nameof(eventTrackDic)),
    ];

    /// <summary>
    /// Must stay below both arrays, because static initialisers run from top to bottom and an array
    /// declared further down would still be null here. The join keeps the order: UserGold is at
    /// index 0, PlayerDieCount at 10, PlayerSpeedFactor at 11, and the first of LaterFields sits at
    /// CoreFields.Length. A name inserted in the middle therefore shifts every entry after it. A
    /// name listed twice, in one array or across both, makes the constructor throw, and the whole
    /// class then fails to initialise.
    /// </summary>
    internal static readonly OrderedDictionary<string, StoredField> StoredFields =
        new(CoreFields.Concat(LaterFields).Select(stored => KeyValuePair.Create(stored.Name, stored)));

    /// <summary>
    /// For names that need no special rule: a call whose first argument is a string lands here, and
    /// one that starts with a rule goes to the overload below.
    /// </summary>
    private static IEnumerable<StoredField> Fields(params string[] names) => Fields(None, names);

    /// <summary>
    /// Applies one set of rules to all the names given, and rules combine with |, as in LongKey |
    /// MayBeBlank for RewardDungeonTimeDic. The Select is lazy, but the spreads in the arrays run
    /// it at once. GetProperty finds public properties only. For a field or a private property
    /// nameof still compiles, yet the lookup gives null, and the ! checks nothing at run time.
    /// </summary>
    private static IEnumerable<StoredField> Fields(FieldRules rules, params string[] names) =>
        names.Select(name => StoredField.For(typeof(UserDataManager1).GetProperty(name)!, rules));
}
