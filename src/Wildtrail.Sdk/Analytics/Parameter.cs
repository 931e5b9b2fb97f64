namespace Wildtrail.Sdk.Analytics;

/// <summary>One named parameter of an analytics event: text, a 64-bit integer or a double.</summary>
public sealed class Parameter
{
    public Parameter(string name, string value) => (Name, Value) = (name, value ?? "");
    public Parameter(string name, long value) => (Name, Value) = (name, value);
    public Parameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }
}
