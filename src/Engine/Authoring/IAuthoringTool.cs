namespace Aerowatch.Engine.Authoring;

/// <summary>
/// A component that edits the scene through the authoring view (dragging handles, saving). The
/// view calls every live one once per frame it shows, frozen frames included, before it draws.
/// </summary>
public interface IAuthoringTool
{
    void Author(AuthoringFrame frame);
}
