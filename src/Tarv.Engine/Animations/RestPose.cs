namespace Tarv.Engine.Animations;

/// <summary>Where an animated transform would be without its animations. All its players share this.</summary>
internal sealed class RestPose
{
    public Channel<Vector3> Position;
    public Channel<Quaternion> Rotation;
    public Channel<Vector3> Scale;
    public Channel<bool> Active;

    public RestPose Copy() => (RestPose)MemberwiseClone();

    public struct Channel<T>
        where T : struct, IEquatable<T>
    {
        private T rest;
        private T? written;

        /// <summary>A value that no animation wrote comes from game code or layout, and is the new rest.</summary>
        public T RestGiven(T current) => written is { } last && last.Equals(current) ? rest : rest = current;

        public void Wrote(T value) => written = value;
    }
}
