namespace Thornkeep.Game;

/// <summary>What the druid's companions share.</summary>
public static class Companions
{
    /// <summary>A unique animal's skill value at the level that the player has raised it to.</summary>
    public static float SkillOf(int uniqueID)
    {
        int level = Profile.GetUniqueAnimal(uniqueID)?.Level ?? 0;
        return UniqueDataTable.Instance.GetData(uniqueID) is { } row ? row.SkillValue + level * row.SkillUpgradeValue : 0;
    }

    /// <summary>A gentle bob that trails whatever it is told to follow.</summary>
    public static MyDefaultAnim Hover(float width, float height) =>
        new() { width = width, height = height, followSpeed = 0.05f, speed = new(0.13f, 0.3f), dis = new(0.25f, 0.08f), isTime = false };
}
