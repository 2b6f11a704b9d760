/// <summary>Advertising values embedded in the object that shows interstitials; both come from the designer.</summary>
[Serializable]
public sealed class PlatformSettings(int interstitialFrequency, string adUnitId)
{
    private readonly int interstitialFrequency = interstitialFrequency;
    private readonly string adUnitId = adUnitId;

    public int InterstitialFrequency => interstitialFrequency;

    public string AdUnitId => adUnitId;
}
