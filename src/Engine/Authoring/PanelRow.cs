using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// One row of the panel's object tree: a scene's heading (no object) or an object indented by
/// its depth; inactive objects show dimmed. An object with children can be folded, hiding them.
/// </summary>
public readonly record struct PanelRow(SceneObject? Object, string Text, int Depth, bool Active, bool HasChildren = false, bool Folded = false);
