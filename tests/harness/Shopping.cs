namespace Veltrane.Harness;

/// <summary>Verbs for money, the shop and the mailbox.</summary>
public static class Shopping
{
    extension(Playthrough game)
    {
        public int Scrip => game.User.Money.Amount("SoftCurrency");

        /// <summary>Starts the game and moves in at home, where the shop, the journal and the pass are open.</summary>
        public Playthrough StartAtHome(int scrip = 0)
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.SetScrip(scrip);
            return game;
        }

        public void SetScrip(int amount) =>
            game.Arrange(
                $"{{changeMoney: {{context: 'user', moneyId: 'SoftCurrency', quantity: {amount - game.Scrip}}}}}"
            );

        public void AddToCounter(string parameterId, int amount) =>
            game.Arrange(
                $"{{setParameter: {{context: 'user', key: '{parameterId}', value: {game.User.Counter(parameterId) + amount}}}}}"
            );

        public int MailCount(string itemId) =>
            game.User.EndlessBag.Entries.Where(entry => entry.Item.ItemId == itemId).Sum(entry => entry.Item.Quantity);

        /// <summary>Opens the shop from the HUD if need be, and a tab in it.</summary>
        public void Browse(string categoryKey)
        {
            if (!game.Shows<UIWindowShop>())
                game.Click("ShopButton");
            game.Step(2);
            game.Click(game.Tab(categoryKey));
            game.Step(2);
        }

        public ShopCategoryButton Tab(string categoryKey) =>
            Stage.FindAll<ShopCategoryButton>().Single(tab => tab.Category?.Key == categoryKey);

        /// <summary>The card on screen that shows an offer, if any.</summary>
        public ShopOfferView? Card(string offerKey) =>
            Stage.FindAll<ShopOfferView>().LastOrDefault(card => card.ShopOfferConfig?.Key == offerKey);

        public void Buy(string offerKey)
        {
            game.Until(() => game.Card(offerKey) is not null, within: 5, $"the card of {offerKey}");
            game.Click(game.Card(offerKey)!.GetInChildren<OfferPriceTag>()!);
            game.Step(2);
        }

        public void RunClientBonus(string id) =>
            game.Arrange($"{{executeClientBonus: {{context: 'global', clientBonusId: '{id}'}}}}");
    }
}
