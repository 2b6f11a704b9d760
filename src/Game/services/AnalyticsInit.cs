using Aerowatch.Engine.Scenes;

/// <summary>Initialises the analytics service when it starts.</summary>
public sealed class AnalyticsInit : Component
{
    protected override void OnStart() => AdsAndAnalyticsServices.Of(Runtime).Analytics.Initialize();
}
