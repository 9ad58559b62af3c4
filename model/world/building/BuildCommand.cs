/*
 * Places the object of a furniture recipe in the current location at a stored position and angle.
 * The command keeps only the recipe's key, so it can be encoded and rebuilt by the decoder
 * constructor, and Execute looks the recipe up again. BuildingLib supplies the checks, the payment
 * and the tracking, which Execute puts in order.
 */
namespace Veltrane.Model.World;

/// <summary>Builds a floor, a wall or a piece of furniture from ingredients within the player's reach.</summary>
public sealed class BuildCommand : Command
{
    private readonly string _configId;
    private readonly MPoint _locationPosition;
    private readonly int _eulerY;

    public BuildCommand(FurnitureRecipeConfig recipe, MPoint position, int eulerY)
    {
        _configId = recipe.Key.Required();
        _locationPosition = position;
        _eulerY = eulerY;
    }

    public BuildCommand(IDecoder decoder)
    {
        _configId = decoder.DecodeRequiredString("FurnitureRecipeId");
        _locationPosition = decoder.DecodePoint("LocationPosition");
        _eulerY = decoder.DecodeInt("EulerY");
    }

    public override string Name => nameof(BuildCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("FurnitureRecipeId", _configId);
        encoder.Encode("LocationPosition", _locationPosition);
        encoder.Encode("EulerY", _eulerY);
    }

    public override void Execute()
    {
        var recipe = Globals.Configs.FurnitureRecipeTable[_configId];
        var template = BuildingLib.GetBuiltTemplate(recipe);
        // This check and the zone check throw before any ingredient is taken, so a refused build
        // costs nothing. With a limit of 4, four standing objects that share it already refuse the
        // next.
        if (BuildingLib.IsMaxFurnitureObjectsReached(recipe))
            throw new InvalidOperationException("Objects limited");
        BuildingLib.RequireBuildingZone(_locationPosition);

        BuildingLib.TakeIngredients(recipe);
        var location = Game.Instance.Location;
        var built = LocationObject.Create(_locationPosition, _eulerY, location, template);
        location.Add(built);

        NotificationCenter.AddNotification(Game.Instance, new NotificationBuildObject(built));
        BuildingLib.Track("build", template.Key.Required());
    }
}
