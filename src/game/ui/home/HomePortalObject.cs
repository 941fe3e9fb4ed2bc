/*
 * Builds the portal as a scene object whose mouth starts at scale zero, and opens or shuts it
 * through animator triggers. Create puts the swirl, the animator and this component on one object,
 * because OnOpen and OnClose look up the Animator on their own owner.
 */
namespace Thornkeep.Game;

/// <summary>The portal home that opens where the last boss fell.</summary>
public class HomePortalObject : Component
{
    private const float OpenTime = 0.8f;

    private Animator anim => Owner.Require<Animator>();

    /// <summary>A closed portal that stands on its object's position.</summary>
    public static SceneObject Create()
    {
        var swirl = new SceneObject("Swirl") { new SpriteRenderer("home-portal"), new Rotate { speed = -140 } };
        var mouth = new SceneObject("Mouth") { swirl }.At(0, 1.1f).Scaled(0);
        // The full mouth is 0.72 wide and 1 high; a share of 0 shuts it, and OutBack overshoots 1
        // before settling.
        void Gape(float share) => mouth.LocalScale = new Vector2(0.72f, 1) * share;

        return new SceneObject("HomePortal")
        {
            mouth,
            new Animator
            {
                new AnimatorState("closed"),
                new AnimatorState("open", OpenTime, time => Gape(Ease.OutBack(Maths.Clamp01(time)))) { Trigger = "open" },
                new AnimatorState("close", OpenTime, time => Gape(1 - Ease.In(Maths.Clamp01(time)))) { Trigger = "close" },
            },
            new HomePortalObject(),
        };
    }

    public void OnOpen()
    {
        // Drops a close request still pending, which could otherwise shut the portal again.
        anim.ResetTrigger("close");
        anim.SetTrigger("open");
        SoundManager.Instance.Play(Sounds.PortalOpen);
    }

    public void OnClose()
    {
        anim.ResetTrigger("open");
        anim.SetTrigger("close");
    }
}
