/*
 * Turns analytics calls into journal entries, each a kind followed by named fields. The public
 * methods choose the kind and the fields, and all of them end in Write, which hands them to the
 * journal once Start has run. Whatever is reported before that is dropped, not kept for later.
 */
namespace Tarnhold.Phone;

/// <summary>The analytics service, as lines of the phone's journal.</summary>
internal sealed class LocalAnalytics(Journal journal) : IAnalyticsService
{
    private bool _isStarted;

    public string DeviceId => DeviceIdentity.Id.ToString("N");

    public void Start(string appId, string channel, string custom)
    {
        // Set before the write, or Write would drop the start entry itself.
        _isStarted = true;
        Write("start", ("app", appId), ("channel", channel));
    }

    public void ReportEvent(string eventId, IReadOnlyDictionary<string, object> parameters) =>
        Write("event", [("event", eventId), .. parameters.Select(each => (each.Key, each.Value))]);

    public void ReportPageBegin(string pageName) => Write("page-begin", ("page", pageName));

    public void ReportPageEnd(string pageName) => Write("page-end", ("page", pageName));

    /// <summary>
    /// Items are joined into one field, such as "2 x rope, 1 x key"; an order without items leaves
    /// it empty.
    /// </summary>
    public void ReportOrderPlaced(AnalyticsOrder order, string accountId) => Write(
        "order-placed",
        ("order", order.Id),
        ("account", accountId),
        ("amount", $"{order.Amount} {order.Currency}"),
        ("items", string.Join(", ", order.Items.Select(item => $"{item.Count} x {item.Id}"))));

    public void ReportOrderPaid(AnalyticsOrder order, string accountId, string paymentType) =>
        Write("order-paid", ("order", order.Id), ("account", accountId), ("payment", paymentType));

    private void Write(string kind, params (string Name, object? Value)[] fields)
    {
        if (_isStarted)
            journal.Write(kind, fields);
    }
}
