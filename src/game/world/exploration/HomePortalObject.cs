namespace Thornkeep.Game;

/// <summary>The portal home that opens where the last boss fell.</summary>
public class HomePortalObject : Component
{
    private const float OpenTime = 0.8f;

    private Animator anim => Owner.Require<Animator>();

    /// <summary>A closed portal that stands on its object's position.</summary>
    public static SceneObject Create()
    {
        var (mouth, animator) = PortalMouth.Create(new Vector2(0.72f, 1), OpenTime);
        return new SceneObject("HomePortal") { mouth, animator, new HomePortalObject() };
    }

    public void OnOpen()
    {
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
