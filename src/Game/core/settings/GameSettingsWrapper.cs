namespace Tarvic.Core;

/// <summary>
/// The root type of a game's settings asset: a game derives its own settings class from it
/// and adds its fields. Once published by the <see cref="GameSettingsProvider"/>, the asset's
/// held value is the asset itself.
/// </summary>
public class GameSettingsWrapper : GameSettingsBase<GameSettingsWrapper>;
