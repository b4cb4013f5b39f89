namespace Tarnhold.Engine;

/// <summary>The analytics service. It drops whatever is reported before <see cref="Start"/>.</summary>
public interface IAnalyticsService
{
    string DeviceId { get; }

    void Start(string appId, string channel, string custom);

    void ReportEvent(string eventId, IReadOnlyDictionary<string, object> parameters);

    void ReportPageBegin(string pageName);

    void ReportPageEnd(string pageName);

    void ReportOrderPlaced(AnalyticsOrder order, string accountId);

    void ReportOrderPaid(AnalyticsOrder order, string accountId, string paymentType);
}
