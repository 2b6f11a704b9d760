using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// One row of the panel's object tree: a scene's heading (no object) or an object indented by
/// its depth; inactive objects show dimmed.
/// </summary>
public readonly record struct PanelRow(SceneObject? Object, string Text, int Depth, bool Active);
