namespace Veltrane.Client.UI;

/// <summary>Pops up the first of a trigger's offers that is on sale.</summary>
public sealed class TriggerOfferPopupCommand() : ScriptAction("triggerId:offerPopupTrigger")
{
    protected override void Run(ScriptCall call) =>
        Services.ShopTriggerService.Trigger(call.Key("triggerId"), OfferTriggerMode.FirstAvailableShopOffer);
}

/// <summary>Pops up those of a trigger's offers that a video pays for.</summary>
public sealed class TriggerVideoAdPopupCommand() : ScriptAction("offerTriggerId:offerPopupTrigger")
{
    protected override void Run(ScriptCall call) =>
        Services.ShopTriggerService.Trigger(call.Key("offerTriggerId"), OfferTriggerMode.AllAvailableVideoOffers);
}

/// <summary>Whether the shop shows one of the categories listed.</summary>
public sealed class IsShopCategoryInList() : ScriptCondition("shopCategoryIds[]")
{
    protected override bool Test(ScriptCall call) =>
        call.Subject is IShopContext { CurrentCategory.Key: var shown }
        && call.List("shopCategoryIds").Any(id => call.Evaluate(id).AsString() == shown);
}

/// <summary>Whether any of the offers listed is on sale.</summary>
public sealed class IsShopOffersAvailable() : ScriptCondition("shopOfferIds[]")
{
    protected override bool Test(ScriptCall call) =>
        call.List("shopOfferIds").Any(id => Services.ShopOfferService.IsAvailable(call.Evaluate(id).AsString()));
}
