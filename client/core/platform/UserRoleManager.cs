namespace Veltrane.Client.Core;

/// <summary>What the server takes the player for.</summary>
public enum Role
{
    Default,
    HonestRaider,
    CheatRaider,
}

/// <summary>Holds the role that came with the player's record.</summary>
public sealed class UserRoleManager : SingletonMandatory<UserRoleManager>
{
    private static readonly ILog Log = LogManager.GetLogger<UserRoleManager>();

    public Role UserRole { get; private set; }

    public void SetUserRole(Role role)
    {
        UserRole = role;
        Log.Info($"Set user role {role}");
    }
}
