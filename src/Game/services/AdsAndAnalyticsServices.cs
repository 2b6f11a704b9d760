using Aerowatch.Engine;

/// <summary>
/// The advertising and analytics services of one runtime (<see cref="Of"/>). No such service
/// ships with the game: until a platform sets its own, each is a stand-in that logs what it
/// would send. Nothing here talks to a network.
/// </summary>
public sealed class AdsAndAnalyticsServices
{
    private Runtime? runtime;
    private IInterstitialAdService? ads;
    private IAnalyticsService? analytics;

    /// <summary>Where interstitials come from; a logging stand-in unless set.</summary>
    public IInterstitialAdService Ads
    {
        get => ads ??= new LoggingInterstitialAdService(Owner.Log);
        set => ads = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where level events go; a logging stand-in unless set.</summary>
    public IAnalyticsService Analytics
    {
        get => analytics ??= new LoggingAnalyticsService(Owner.Log);
        set => analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    private Runtime Owner => runtime ?? throw new InvalidOperationException("These services belong to no runtime; get them with AdsAndAnalyticsServices.Of.");

    /// <summary>The services of <paramref name="runtime"/>.</summary>
    public static AdsAndAnalyticsServices Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var services = runtime.Service<AdsAndAnalyticsServices>();
        services.runtime ??= runtime;
        return services;
    }
}
