namespace Thornkeep.Server;

/// <summary>Turns a request down; whatever it had changed is rolled back.</summary>
internal sealed class Refusal(string reason, int status = StatusCodes.Status200OK) : Exception(reason)
{
    public int Status => status;

    public static Refusal NoSuchPath() => new("There is no such path.", StatusCodes.Status404NotFound);

    public static Refusal MissingField(string name) => new($"The field {name} is missing.");
}
