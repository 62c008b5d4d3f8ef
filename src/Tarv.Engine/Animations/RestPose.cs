namespace Tarv.Engine.Animations;

/// <summary>Where an animated transform would be without its animations. All its players share this.</summary>
internal sealed class RestPose
{
    public Channel<Vector3> Position;
    public Channel<Quaternion> Rotation;
    public Channel<Vector3> Scale;
    public Channel<bool> Active;

    public RestPose Copy() => (RestPose)MemberwiseClone();

    /// <summary>Layout moved the part together with its motion, so its rest position moves as far.</summary>
    public void Carry(Vector3 from, Vector3 to)
    {
        Position.Rest = Position.RestGiven(from) + to - from;
        Position.Wrote(to);
    }

    public struct Channel<T>
        where T : struct, IEquatable<T>
    {
        private T? written;

        public T Rest { get; set; }

        /// <summary>A value that no animation wrote comes from game code or layout, and is the new rest.</summary>
        public T RestGiven(T current) => written is { } last && last.Equals(current) ? Rest : Rest = current;

        public void Wrote(T value) => written = value;
    }
}
