/*
 * Finds by reflection the static methods of the assembly that are marked as pictures, and pairs
 * each with its file name.
 */
using System.Reflection;
using System.Text.Json;

namespace Veltrane.Gallery;

/// <summary>A picture of the gallery, and the way to arrange it.</summary>
internal sealed record Picture(string Name, Action<Studio> Arrange)
{
    /// <summary>
    /// Built once, on first use. A marked method with a different signature makes CreateDelegate
    /// throw.
    /// </summary>
    public static Picture[] All { get; } =
    [
        .. from type in typeof(Picture).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(PictureAttribute))
        orderby method.Name
        select new Picture(
            JsonNamingPolicy.KebabCaseLower.ConvertName(method.Name),
            method.CreateDelegate<Action<Studio>>()
        ),
    ];
}
