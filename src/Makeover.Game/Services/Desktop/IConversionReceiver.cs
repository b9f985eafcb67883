namespace Makeover.Game.Services.Desktop;

/// <summary>Hears the attribution service's conversion and app-open results.</summary>
public interface IConversionReceiver
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
