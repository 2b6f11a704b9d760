using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// A component that, while enabled, follows the skins manager's active skin: it takes the skin
/// in force when enabled and every change after it, blends included; without a skins manager it
/// waits for nothing.
/// </summary>
public abstract class ActiveSkinFollower : Component
{
    private Action<Skin>? skinHandler;
    private SkinsManager? skinsManager;

    /// <summary>Takes <paramref name="skin"/>; a null skin changes nothing.</summary>
    public abstract void ChangeSkin(Skin? skin);

    protected override void OnEnable()
    {
        skinsManager = SkinsManager.InstanceIn(Runtime);
        if (skinsManager is null)
        {
            return;
        }

        skinHandler ??= ChangeSkin;
        skinsManager.OnActiveSkinChange += skinHandler;
        ChangeSkin(skinsManager.ActiveSkin);
    }

    protected override void OnDisable()
    {
        if (skinsManager is not null && skinHandler is not null)
        {
            skinsManager.OnActiveSkinChange -= skinHandler;
        }

        skinsManager = null;
    }
}
