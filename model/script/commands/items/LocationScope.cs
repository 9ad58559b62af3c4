namespace Veltrane.Model.Script.Commands;

/// <summary>The objects that a location-wide command walks: all of them, or all but the avatar.</summary>
/// <remarks>It is its own enumerator, so that a restriction can walk it at every tick without allocating.</remarks>
internal struct LocationScope
{
    private readonly bool _includeAvatar;
    private LinkedList<ILocationObject>.Enumerator _objects;

    /// <summary>Reads "includeAvatar"; the subject is the location.</summary>
    public LocationScope(ScriptCall call)
    {
        _includeAvatar = call.Boolean("includeAvatar");
        _objects = call.SubjectAs<Location>().LocationObjects.GetEnumerator();
    }

    public ILocationObject Current => _objects.Current;

    public readonly bool IsEmpty => !GetEnumerator().MoveNext();

    public readonly LocationScope GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_objects.MoveNext())
        {
            if (_includeAvatar || Current.TemplateIdRef.Key != Globals.Configs.Constants.AvatarId)
                return true;
        }
        return false;
    }
}
