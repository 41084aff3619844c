using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>A pooled effect; its lifetime count starts again whenever it is enabled.</summary>
public class EFXComponent : Component
{
    public float timeStart;
    public float timeDuring = 1f;
    public ShapeBurst? efx;
    public bool isRecyle = true;

    protected override void OnEnable() => timeStart = 0;

    public void StartEFX()
    {
        SceneObject.SetActive(true);
        efx?.Play();
    }
}
