namespace Tarnhold.Services.Identity;

/// <summary>A service of the identity account, which holds its clients' requests to the account's rules.</summary>
public interface IAccountService : IService
{
    IdentityAccount Account { get; set; }
}

public static class AccountClock
{
    /// <summary>Holds the time stamps sent to every identity service to this clock, a test's device's.</summary>
    public static MakerServices WithIdentityClock(this MakerServices services, Func<DateTimeOffset> clock)
    {
        foreach (IAccountService service in services.All<IAccountService>())
            service.Account = service.Account with { Clock = clock };
        return services;
    }
}
