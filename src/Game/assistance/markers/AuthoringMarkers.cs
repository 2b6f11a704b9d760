using Aerowatch.Engine;
using Aerowatch.Engine.Authoring;

namespace Tarvic.Assistance;

/// <summary>Tells a runtime's authoring view what the game's marker attributes mean to its field list.</summary>
public static class AuthoringMarkers
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var markers = runtime.Authoring.Fields.Markers;
        markers.Mark<MultiSupportAttribute>(static _ => FieldDisplay.Elements);
        markers.Mark<MultiSupportPropertyAttribute>(static marker => marker.DrawMain_ ? FieldDisplay.ValueAndMembers : FieldDisplay.Members);
    }
}
