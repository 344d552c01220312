namespace Sixfold.Client;

/// <summary>Hooks for a channel that wants reports. This build sets none, and calls only the login and charge hooks.</summary>
public static class analytics_management
{
    public delegate void charge_report(string order, string product, double money, double jewels);

    public static charge_report? m_chargeRequst;

    /// <summary>Is given the order id.</summary>
    public static Action<string>? m_chargeSuccess;

    /// <summary>Is given 1 for a new role.</summary>
    public static Action<int>? m_onGameLogin;
}
