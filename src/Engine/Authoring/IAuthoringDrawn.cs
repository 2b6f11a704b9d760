using Aerowatch.Engine.Debugging;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// A component that draws its markers (gizmos, paths, zones) while the authoring view is on.
/// The view calls every live one once per frame it shows, after the frame's hooks.
/// </summary>
public interface IAuthoringDrawn
{
    void DrawAuthoring(DebugDraw draw);
}
