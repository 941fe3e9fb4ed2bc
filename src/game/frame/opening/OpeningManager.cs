namespace Thornkeep.Game;

/// <summary>Ends the opening early, and offers a simpler control for a story that its animator's events drive.</summary>
public class OpeningManager(Label text, SceneObject arrowObject) : Component
{
    private int currentLoopIndex;
    private bool isTouch;

    /// <summary>The story has reached a loop in which it waits for a touch.</summary>
    public void TouchLoop(int index)
    {
        if (index == currentLoopIndex)
            return;

        (isTouch, currentLoopIndex) = (true, index);
        arrowObject.SetActive(true);
    }

    public void OnTouchOpening()
    {
        if (!isTouch)
            return;

        isTouch = false;
        Get<Animator>()?.SetTrigger($"{currentLoopIndex}");
        arrowObject.SetActive(false);
        HideText();
    }

    public void ShowText(string key)
    {
        text.Key = key;
        text.SetActive(true);
        FadeText(0, 1, time: 3);
    }

    public void HideText() => FadeText(1, 0, time: 0.2f);

    public void Finish()
    {
        SoundManager.Instance.Stop_gs();
        SoundManager.Instance.Play(Sounds.Click);
        LoadSceneManager.Instance.LoadScene(Scenes.Home);
        TongJi.instance?.Statistics_event("skip");
        TongJi.instance?.SendEvent("AnimationFinsh");
        TongJi.instance?.Send($"{GameSever.instance?.user_id}");
    }

    private void FadeText(float from, float to, float time) =>
        MyHelper.Instance.WaitCallEvent(time, null, progress => text.Alpha = Maths.Lerp(from, to, Curves.Smooth.Evaluate(progress)));
}
