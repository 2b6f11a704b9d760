namespace Tarvic.Core;

/// <summary>The base of settings assets: a holder of the value the asset publishes, empty until <see cref="Init"/>.</summary>
public abstract class GameSettingsBase<T>
{
    public SettingsProperty<T>? SettingsProperty { get; private set; }

    /// <summary>Replaces the holder with a new one whose value is <paramref name="someStuff"/>.</summary>
    public void Init(T someStuff) => SettingsProperty = someStuff;
}
