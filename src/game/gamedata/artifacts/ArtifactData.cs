using System.Globalization;

namespace Thornkeep.Game;

/// <summary>One kind of artifact, with the effect object that all its copies share.</summary>
public sealed class ArtifactData(int uniqueID, int grade, string artifactName, string artifactDescription, CArtifact artifact)
{
    public int UniqueID => uniqueID;

    /// <summary>0 to 3; the higher, the rarer.</summary>
    public int ArtifactGrade => grade;

    public CArtifact Artifact => artifact;

    /// <summary>Its weight in a draw.</summary>
    public float GachyaRatio { get; init; } = 10;

    /// <summary>The animal that a seal is aimed at; 0 for any other artifact.</summary>
    public int TargetID { get; init; }

    /// <summary>It can be drawn only by a player who already owns one.</summary>
    public bool IsHasGacha { get; init; }

    /// <summary>The numbers in its description. They are for show: the effect has its own.</summary>
    public string[] valueStringArray { get; init; } = [];

    /// <summary>Empty for a seal, which shows its animal.</summary>
    public string PictureName { get; init; } = "";

    public Sprite ArtifactSprite => Target?.UnitThumbnail ?? ArtifactDataTable.Instance.Picture(PictureName);

    public string ArtifactName => Fill(artifactName);

    /// <summary>The text rows of its name and description, before they are filled.</summary>
    public (string Name, string Description) TextKeys => (artifactName, artifactDescription);

    public string ArtifactDescription => Fill(artifactDescription);

    private UnitData? Target => Units.GetData(TargetID);

    private string Fill(string key)
    {
        object[] values = Target is { } target ? [target.Name] : [.. valueStringArray];
        return string.Format(CultureInfo.InvariantCulture, LocalizingDataManager.Instance.GetText(key), values);
    }
}
