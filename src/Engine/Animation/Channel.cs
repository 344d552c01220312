/*
 * Reads a property's value once, when the channel is made, and keeps it as the rest pose beside a
 * delegate that writes later values back. For a new clip the animator releases its channels, gives
 * a track to those that the clip moves, and then calls Show as time passes; a channel without a
 * track blends back to rest. Show never reads the property again, so it overwrites what other code
 * has set there.
 */
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>One property that an animator moves. Every kind of value travels as four numbers.</summary>
sealed class Channel(Vector4 rest, Action<Vector4> write, bool isRotation = false)
{
    const BindingFlags Reachable = BindingFlags.Instance | BindingFlags.Public;

    readonly Vector4 rest = rest;
    /// <summary>
    /// Starts at rest, so that a Release before the first Show still gives the fade a valid start.
    /// </summary>
    Vector4 shown = rest;
    Vector4 fadingFrom;

    /// <summary>None while the clip leaves this property at rest.</summary>
    public Track? Track { get; set; }

    /// <summary>
    /// On and off travel as 1 and 0 and switch at 0.5: fading from on to off, a weight of 0.6 gives
    /// 0.4, which is off.
    /// </summary>
    public static Channel For(Node node, string of) =>
        of switch
        {
            Track.Position => new(node.LocalPosition.AsVector4(), value => node.LocalPosition = value.AsVector3()),
            Track.Angles => new(node.LocalAngles.AsVector4(), value => node.LocalAngles = value.AsVector3()),
            Track.Scale => new(node.LocalScale.AsVector4(), value => node.LocalScale = value.AsVector3()),
            Track.Rotation => new(
                node.LocalRotation.AsVector4(),
                value => node.LocalRotation = value.AsQuaternion(),
                isRotation: true
            ),
            Track.Active => new(node.Active ? Vector4.One : default, value => node.Active = value.X >= 0.5f),
            _ when of.StartsWith(Track.Morph) => ForMorph(node.Require<MeshView>(), of[Track.Morph.Length..]),
            _ => ForMember(node, of),
        };

    /// <summary>Lets go of the clip; the next one fades in from what is shown now.</summary>
    public void Release() => (Track, fadingFrom) = (null, shown);

    /// <param name="weight">Of the clip against what was shown before it.</param>
    public void Show(float time, float weight)
    {
        // Stays at rest without a track, as the pattern below does not match null.
        shown = rest;
        if (Track?.Keys.Around(time, Track.Flow) is var (from, to, share))
            shown = Mix(from, to, share);
        // Mixes from the value held since Release, not from the last frame's, so that a weight of
        // 0.25 is a quarter of the whole way.
        if (weight < 1)
            shown = Mix(fadingFrom, shown, weight);
        write(shown);
    }

    /// <summary>
    /// Rotations need the quaternion's own Lerp, which takes the shorter way round and normalizes
    /// the result.
    /// </summary>
    Vector4 Mix(Vector4 from, Vector4 to, float share) =>
        isRotation
            ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
            : Vector4.Lerp(from, to, share);

    static Channel ForMorph(MeshView view, string morph) =>
        new(new(view.GetMorph(morph)), value => view.SetMorph(morph, value.X));

    /// <summary>
    /// Takes the first member that matches in both name and type; a namesake of another type is
    /// passed over and the search goes on.
    /// </summary>
    static Channel ForMember(Node node, string name)
    {
        foreach (var owner in node.Components)
        foreach (var member in owner.GetType().GetMembers(Reachable))
        {
            if (!MarkupValue.SameName(name, member.Name))
                continue;
            var channel =
                Typed<float>(owner, member, own => new(own), value => value.X)
                ?? Typed<int>(owner, member, own => new(own), value => (int)MathF.Round(value.X))
                ?? Typed<bool>(owner, member, own => new(own ? 1 : 0), value => value.X >= 0.5f)
                ?? Typed<Vector2>(owner, member, own => own.AsVector4(), value => value.AsVector2())
                ?? Typed<Vector3>(owner, member, own => own.AsVector4(), value => value.AsVector3())
                ?? Typed<Color>(owner, member, own => own, value => value);
            if (channel != null)
                return channel;
        }
        throw new ContentException($"{node.Path} has no '{name}' that a clip can move");
    }

    /// <summary>
    /// Gives null unless the member's type is exactly T, so that the caller can try the next type.
    /// </summary>
    static Channel? Typed<T>(Component owner, MemberInfo member, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        if (member is FieldInfo field && field.FieldType == typeof(T))
            return new(pack((T)field.GetValue(owner)!), value => field.SetValue(owner, unpack(value)));
        // A property without a public setter is passed over too.
        if (member is not PropertyInfo { SetMethod.IsPublic: true } property || property.PropertyType != typeof(T))
            return null;
        // Binding the setter once spares a reflection call at each write.
        var set = property.SetMethod.CreateDelegate<Action<T>>(owner);
        return new(pack((T)property.GetValue(owner)!), value => set(unpack(value)));
    }
}
