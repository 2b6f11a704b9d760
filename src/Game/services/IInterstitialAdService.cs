/// <summary>
/// The advertising service that full-screen interstitials come from. At most one interstitial
/// is held at a time: loading another replaces it.
/// </summary>
public interface IInterstitialAdService
{
    /// <summary>Requests and loads an interstitial of the given ad unit.</summary>
    void Load(string adUnitId);

    /// <summary>Shows the loaded interstitial; false when none is loaded, and nothing is shown.</summary>
    bool Show();

    /// <summary>Lets the loaded interstitial go; nothing happens when none is loaded.</summary>
    void Release();
}
