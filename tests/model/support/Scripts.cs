namespace Veltrane.Model.Tests;

/// <summary>Spells the script calls that tests write again and again.</summary>
public static class Scripts
{
    /// <summary>A call such as <c>Call("hasTimer", "user", "key: 'tea'")</c>.</summary>
    public static string Call(string name, string context = "global", string arguments = "") =>
        $"{{{name}: {{context: '{context}', {arguments}}}}}";

    public static string All(params string[] calls) => Call("all", "global", $"items: [{string.Join(", ", calls)}]");

    public static string RunBonus(string id) => Call("executeBonus", "global", $"key: '{id}'");

    /// <summary>The arguments of "addItem" for unworn items.</summary>
    public static string Unworn(string itemId, int quantity, string inventoryType = "InventoryBag") =>
        $"itemId: '{itemId}', quantity: {quantity}, bubbleId: '', inventoryType: '{inventoryType}', minDurability: 1000000, maxDurability: 1000000";

    public static string AddItem(string itemId, int quantity = 1, string context = "user") =>
        Call("addItem", context, Unworn(itemId, quantity));

    public static string AddToParameter(string key, int value = 1, string context = "user") =>
        Call("changeParameter", context, $"key: '{key}', value: {value}, invertValue: false");

    /// <summary>The rows of one bonus.</summary>
    public static string Bonus(string id, string script) => $"{{bonus: {{'{id}': {{command: {script}}}}}}}";

    /// <summary>The rows of one restriction.</summary>
    public static string Restriction(string id, string script) => $"{{restriction: {{'{id}': {{command: {script}}}}}}}";
}
