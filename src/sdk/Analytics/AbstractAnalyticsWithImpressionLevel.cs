namespace Brimlock.Analytics;

/// <summary>The adapter of a service that also takes ad revenue and purchases.</summary>
public abstract class AbstractAnalyticsWithImpressionLevel : AbstractAnalytics
{
    public abstract void TrackRevenue(string item, double revenue, string currency, string title, string category);

    public virtual void TrackPurchase(string productId, string currencyCode, double unitPrice, string receipt, string signature)
    {
    }
}
