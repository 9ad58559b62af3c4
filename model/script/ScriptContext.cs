namespace Veltrane.Model.Script;

/// <summary>The names under which a script finds its subjects.</summary>
public static class ScriptContext
{
    /// <summary>Always present; the context of the commands that need no subject.</summary>
    public const string Global = "global";
    public const string User = "user";
    public const string Robot = "robot";
    public const string Avatar = "avatar";
    public const string Location = "location";

    /// <summary>The object that acts.</summary>
    public const string Owner = "owner";

    /// <summary>The object that is acted on.</summary>
    public const string Target = "target";
    public const string HitContext = "hitContext";
    public const string TargetInventory = "targetInventory";
    public const string ShopContext = "shopContext";
}
