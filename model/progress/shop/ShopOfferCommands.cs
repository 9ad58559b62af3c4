namespace Veltrane.Model.Progress;

/// <summary>A command about one offer of the shop.</summary>
public abstract class ShopOfferCommand(string configId) : Command
{
    protected ShopOfferCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("ConfigId")) { }

    public sealed override void Execute() => Execute(Globals.Configs.ShopOfferTable[configId]);

    public sealed override void EncodeFields(IEncoder encoder) => encoder.Encode("ConfigId", configId);

    protected abstract void Execute(ShopOfferConfig offer);
}

/// <summary>Buys an offer.</summary>
public sealed class ShopBuyCommand : ShopOfferCommand
{
    public ShopBuyCommand(string configId)
        : base(configId) { }

    public ShopBuyCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(ShopBuyCommand);

    protected override void Execute(ShopOfferConfig offer) => ShopLib.BuyOffer(offer);
}

/// <summary>Credits the money that a forced advertisement earns, then buys an offer.</summary>
public sealed class ShopBuyForceAdOfferCommand : ShopOfferCommand
{
    public ShopBuyForceAdOfferCommand(string configId)
        : base(configId) { }

    public ShopBuyForceAdOfferCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(ShopBuyForceAdOfferCommand);

    protected override void Execute(ShopOfferConfig offer)
    {
        // The advertisement was watched, so its money stays even when the offer is then refused.
        var reward = Globals.Configs.AdsConstants.ForceVideoAdRewardId.Required();
        Game.Instance.User.Money.Change(reward.MoneyId, reward.Amount);
        ShopLib.BuyOffer(offer);
    }
}

/// <summary>Delivers an offer that was paid for by watching a video.</summary>
public sealed class VideoOfferRewardCommand : ShopOfferCommand
{
    public VideoOfferRewardCommand(string configId)
        : base(configId) { }

    public VideoOfferRewardCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(VideoOfferRewardCommand);

    protected override void Execute(ShopOfferConfig offer)
    {
        if (!ShopLib.IsPermitted(offer))
            return;

        var bonus = offer.BonusIdRef.Required();
        Debug.Log(bonus.Title ?? "");
        ShopLib.Deliver(offer, bonus);
        Platform.Track("VideoOffer", new() { ["OfferId"] = offer.Key });
    }
}
