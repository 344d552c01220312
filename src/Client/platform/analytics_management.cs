namespace Sixfold.Client;

/// <summary>Hooks for a channel that wants reports. This build sets none, and calls only the login and charge hooks.</summary>
public static class analytics_management
{
    public delegate void charge_report(string order, string product, double money, double jewels);

    // Gold, jewels and items gained and spent.
    public static Action? m_goldGet;
    public static Action? m_goldConsume;
    public static Action? m_jewelGet;
    public static Action? m_jewelConsume;
    public static Action? m_itemGet;

    public static charge_report? m_chargeRequst;

    /// <summary>Is given the order id.</summary>
    public static Action<string>? m_chargeSuccess;

    public static Action? m_onGameRegister;

    /// <summary>Is given 1 for a new role.</summary>
    public static Action<int>? m_onGameLogin;

    public static Action? m_onGameUserUpgrade;
    public static Action? m_onGameRecharge;
    public static Action? m_itemConsume;

    // An advertisement tapped, an event opened, an event's offer bought.
    public static Action? m_OnClick_ads;
    public static Action? m_OnOpen_event;
    public static Action? m_OnBuy_event;

    /// <summary>Where a channel would set its hooks; this build sets none.</summary>
    public static void analytics_config() { }
}
