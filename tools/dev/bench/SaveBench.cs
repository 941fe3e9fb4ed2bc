namespace Thornkeep.Dev;

/// <summary>One save of a full profile with one field changed, into a real file.</summary>
internal sealed class SaveBench : IBenchmark
{
    public string Name => "save";

    public IEnumerable<(string Name, double Value)> Run()
    {
        var folder = Directory.CreateTempSubdirectory("thornkeep-");
        try
        {
            using var host = new HeadlessHost();
            new DataFolder(folder.FullName).Serve(host.App);
            var profile = FullProfile.Make();
            var times = Bench.Milliseconds(1000, () =>
            {
                profile.UserGold++;
                profile.SaveData();
            });
            return [("save_ms", times[0])];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
