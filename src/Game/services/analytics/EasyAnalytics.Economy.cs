namespace SmartKiln.Analytics;

public sealed partial class EasyAnalytics
{
    /// <summary>The "Economy" event every coin payout and purchase reports: what happened, how much, what is left, and where.</summary>
    public static void SendEconomy(string type, long value, long inWallet, string placement) =>
        NewEvent("Economy")
            .AddParameter("Type", type)
            .AddParameter("Value", value)
            .AddParameter("InWallet", inWallet)
            .AddParameter("Placement", placement)
            .Send();
}
