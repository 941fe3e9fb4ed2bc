namespace Thornkeep.Game;

/// <summary>Builds the game in the current app, to which the host has given its services.</summary>
public static class GameBoot
{
    /// <param name="language">A code such as "en". It replaces the profile's language, as the settings screen would.</param>
    public static void Start(string? language = null)
    {
        // The first two screens' pictures are parsed in the background while the data loads and the window opens.
        Scenes.Foresee(Scenes.First);
        Scenes.Foresee(Scenes.Title);
        Scenes.Register();
        GameData.Load();
        Profile.Repair();

        // These make themselves when first asked for. One must listen from the first frame; the other counts this start.
        _ = BackButtonManager.Instance;
        _ = Activity.Instance;
        if (language is not null && LanguageCodes.Find(language) is { } chosen)
            PauseUI.ApplyLanguage(chosen);

        UserInterface.Current.ButtonClicked += ButtonSound.PlayFor;
        Scene.Add(OnlineServices.Create());
        Scene.Load(Scenes.First);
    }
}
