using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Where the promotions send a grown-up: a promoted app's store page, built from a checked identifier.</summary>
public static class PromoLinks
{
    /// <summary>The store page of <paramref name="id"/>, or empty when the store prefix is not set or the id is not one.</summary>
    public static string StorePage(string? id)
    {
        var prefix = EngineRuntime.Require().Settings.GetString("Ads.StorePrefix", "");
        return prefix.Length == 0 || !CrossPromoDescriptor.IsPackageId(id) ? "" : prefix + Uri.EscapeDataString(id!);
    }

    /// <summary>Whether the remote setting lets promotions run at all (off when absent).</summary>
    public static bool ShowAds() => EngineRuntime.Require().RemoteSettings?.GetBool("showAds", false) ?? false;

    public static bool Online() => Device.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>The one log line of a run that says a promotion has no address and asks nothing.</summary>
    public static void NoAddress(PromoFamily family)
    {
        if (PromoRun.Current.UpdatesChecked.Add("no-address:" + family.DescriptorFile))
        {
            Log.Info($"{family.LogPrefix}no descriptor address is set ({family.AddressSetting}); nothing is requested");
        }
    }
}
