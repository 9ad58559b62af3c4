namespace Veltrane.Model.Tests;

/// <summary>Gives each test a new player on the base fixture plus the class's own rows, and fails it on a logged error.</summary>
/// <param name="rows">Tables by file name, as <see cref="Fixture"/> describes them.</param>
public abstract class ModelTest(params string[] rows) : IDisposable
{
    protected TestGame game = new(rows);

    public void Dispose()
    {
        game.Dispose();
        Assert.Empty(game.TakeErrors());
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts over with further rows, for a test that needs the world to differ.</summary>
    protected void StartWith(params string[] moreRows)
    {
        game.Dispose();
        game = new TestGame([.. rows, .. moreRows]);
    }

    protected static void AssertFails(string messagePart, Action act) =>
        Assert.Contains(messagePart, Assert.ThrowsAny<Exception>(act).Message);

    /// <summary>Compares JSON with the order of its members.</summary>
    protected static void AssertJson(string expected, JToken? actual) =>
        Assert.Equal(JsonText.Parse(expected).ToString(), actual?.ToString());
}
