using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Authoring;

/// <summary>A tool that claims every press it sees begin outside the panel, as a handle drag would, and counts its calls.</summary>
internal sealed class ClaimingTool : Component, IAuthoringTool
{
    public int Calls { get; private set; }

    public bool SawDown { get; private set; }

    public void Author(AuthoringFrame frame)
    {
        Calls++;
        SawDown |= frame.PointerDown;
        if (frame.PointerPressed && !frame.PointerOverPanel)
        {
            frame.ClaimPointer();
            frame.Report("Dragging");
        }
    }
}
