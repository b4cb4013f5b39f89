namespace Tarnhold.Engine;

/// <summary>A purchase, as it is reported to the analytics service.</summary>
public sealed record AnalyticsOrder(string Id, int Amount, string Currency, IReadOnlyList<AnalyticsOrder.Item> Items)
{
    public sealed record Item(string Id, string Category, string Name, int UnitPrice, int Count);
}
