/*
 * Fills in the shared UserDataManager1 instance and returns that same object, so whoever else
 * reads the instance sees the changes too. The ids come from the data tables and the chests and
 * eggs from Treasure, which must exist before Make is called.
 */
namespace Thornkeep.Harness;

/// <summary>The profile of a player who has finished the tutorial and owns everything.</summary>
public static class FullProfile
{
    public static UserDataManager1 Make()
    {
        var profile = UserDataManager1.Instance;
        profile.IsTutorial = true;
        profile.TutorialKey = "End";
        profile.GrantAll();
        foreach (var id in ArtifactDataTable.Instance.GetIDs())
            profile.AddArtifact(id);
        foreach (var id in EquipmentDataTable.Instance.GetIDs())
            profile.equipmentUpgradeDic[id] = 3;
        foreach (var id in UnitDataTable.Instance.GetWildIDs())
        {
            profile.AnimalList.Add(id);
            profile.SetQuestCount(QuestType.Kill, id, 2);
        }

        // Counts through the ids, both ends included, so each number between these two is taken
        // for a zombie.
        for (var zombie = UnitIds.ZombieMouse; zombie <= UnitIds.ZombieTRex; zombie++)
            profile.SetUniqueAniamlCount(zombie);
        foreach (var chest in Treasure.Instance!.TreasureContent)
            profile.AddTreasure(new() { treasure = chest, DateTimeNow = DateText.Now });
        foreach (var egg in Treasure.Instance.EggContent)
            profile.AddEgg(new() { egg = egg, DateTimeNow = DateText.Now });
        return profile;
    }
}
