namespace Tarnhold.Game.V_SDK;

/// <summary>Asks the region's HTTP time services one at a time, round and round, until the clock is trusted.</summary>
public static class HttpTimeClient
{
    public static void GetHttpTimeAsync()
    {
        var services = Tools.IsChinese() ? HttpTimeService.Chinese : HttpTimeService.Overseas;
        var sortUrls = services.Where(service => service.Url != null).ToArray();
        if (sortUrls.Length > 0)
            RequestHttpTime(sortUrls, 0);
    }

    private static void RequestHttpTime(HttpTimeService[] sortUrls, int index)
    {
        if (GetServerTime.IsGetServerTime)
            return;

        if (index == sortUrls.Length)
        {
            DelayCallAction.Instance.DelayStart(ServerTimeUtil.SecondsBetweenRounds, GetHttpTimeAsync);
            return;
        }

        var service = sortUrls[index];
        double asked = Clock.RealNow;
        HttpClient.Get(service.Url!, reply =>
        {
            // The service read its clock somewhere between the question and the answer: the middle is the best guess.
            if (reply.isOk && service.Parse(reply.text) is > 0 and var stamp)
                ServerTimeUtil.AddTime(reply.url, new TimeReading(stamp, (asked + Clock.RealNow) / 2));
            RequestHttpTime(sortUrls, index + 1);
        });
    }
}
