namespace Thornkeep.Game;

/// <summary>Gives the button it is on a sound of its own in place of the usual click.</summary>
public class ButtonSound(string soundName) : Component
{
    /// <summary>Plays the usual click for a button that makes no sound of its own.</summary>
    public static void PlayFor(Button button)
    {
        if (!button.IsSilent)
            SoundManager.Instance.Play(Sounds.Click);
    }

    protected override void OnAttach()
    {
        var button = (Button)Owner;
        button.IsSilent = true;
        button.Clicked += () => SoundManager.Instance.Play(soundName);
    }
}
