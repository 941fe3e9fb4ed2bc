/*
 * Camera control found through Statics; Instance is nullable, so callers must cope with having no
 * manager.
 */
namespace Thornkeep.Game;

public class CamManager
{
    public static CamManager? Instance => Statics.Get<CamManager>();
    public void SetSize() { }
    public void SetTarget(SceneObject target) { }
    public void Shake(float power, float time) { }
}
