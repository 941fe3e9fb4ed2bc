namespace Thornkeep.Game;

// The rules of combining: what may be chosen, the chance, the price and the outcome.
public sealed partial class ArtifactUpgradeUI
{
    private const int MostMaterials = 10, TopGrade = 3, NoGrade = -1;

    // By grade: the points that a pair brings, that one material adds, and that make success certain.
    private static readonly float[] combineRatio = [50, 110, 180, 0];
    private static readonly float[] combineMatGradeScore = [5, 25, 130, 670];
    private static readonly float[] combineGradeScore = [100, 500, 3000, 0];

    private readonly List<string> artifactSelectGUIDList = [];
    private string ArtifactAGUID = "", ArtifactBGUID = "";

    private bool HasPair => ArtifactAGUID != "" && ArtifactBGUID != "";

    public static int GetGradePriceGold(int grade) => grade switch { 0 => 50000, 1 => 170000, 2 => 540000, _ => 0 };

    /// <summary>The grade of the pair, or -1 while both its places are empty.</summary>
    public int GetGrade() => GradeOf(ArtifactAGUID != "" ? ArtifactAGUID : ArtifactBGUID);

    /// <summary>The chance of success, from 0 to 100.</summary>
    public float GetPercent()
    {
        var grade = GetGrade();
        if (grade == NoGrade)
            return 0;
        var points = combineRatio[grade] + artifactSelectGUIDList.Sum(guid => combineMatGradeScore[GradeOf(guid)]);
        return Maths.Clamp(points / combineGradeScore[grade] * 100, 0, 100);
    }

    public void OnCombineButton()
    {
        var grade = GetGrade();
        var price = GetGradePriceGold(grade);
        if (ArtifactGrid.DataOf(ArtifactAGUID) is not { } a || ArtifactGrid.DataOf(ArtifactBGUID) is not { } b
            || !Prices.TryPayGold(price, GoldReason.Upgrade))
            return;

        var isSuccess = Chance.Percent(GetPercent());
        var result = Rng.Pick(ArtifactDataTable.Instance.GetIDs(isSuccess ? grade + 1 : grade));

        // The inputs go first, so that the save made by the grant holds the whole exchange.
        foreach (var guid in artifactSelectGUIDList.Append(ArtifactAGUID).Append(ArtifactBGUID))
            Profile.DeleteArtifact(guid);
        Profile.AddArtifact(result);
        ClearChoices();

        resultUI.Init(a.UniqueID, b.UniqueID, result, isSuccess);
        resultUI.Show();
    }

    private static int GradeOf(string guid) => ArtifactGrid.DataOf(guid)?.ArtifactGrade ?? NoGrade;

    private bool IsInPair(string guid) => guid == ArtifactAGUID || guid == ArtifactBGUID;

    private bool FitsPair(string guid) => GetGrade() == NoGrade || GetGrade() == GradeOf(guid);

    private void AddToPair(string guid)
    {
        if (GradeOf(guid) == TopGrade)
            MessageBoxManager.Instance.Show("더 이상 강화할 수 없습니다.");
        else if (FitsPair(guid) && ArtifactAGUID == "")
            ArtifactAGUID = guid;
        else if (FitsPair(guid) && ArtifactBGUID == "")
            ArtifactBGUID = guid;
    }

    private void ToggleMaterial(string guid)
    {
        if (!artifactSelectGUIDList.Remove(guid) && artifactSelectGUIDList.Count < MostMaterials)
            artifactSelectGUIDList.Add(guid);
    }

    private void ClearChoices()
    {
        CurrentArtifactGUID = ArtifactAGUID = ArtifactBGUID = "";
        artifactSelectGUIDList.Clear();
    }
}
