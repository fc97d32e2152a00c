namespace HeroCity.Kits.VirtualInput;

/// <summary>A named axis that an on-screen control writes; readers find it by name in the registry.</summary>
public sealed class VirtualAxis
{
    public VirtualAxis(string name) => Name = name;

    public string Name { get; }

    /// <summary>The value last written, usually -1..1.</summary>
    public float Value { get; private set; }

    public void Update(float value) => Value = value;
}
