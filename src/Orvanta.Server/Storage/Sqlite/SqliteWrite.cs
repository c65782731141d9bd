namespace Orvanta.Server.Storage.Sqlite;

/// <summary>One write waiting for the next group commit; its answer is set only once that commit is on disk.</summary>
internal sealed class SqliteWrite(Func<SqliteGroupWriter, object?> work, CancellationToken ct)
{
    public Func<SqliteGroupWriter, object?> Work { get; } = work;

    public CancellationToken Ct { get; } = ct;

    // Continuations run off the writer's thread, so answering a request never holds up the next group.
    public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public object? Result { get; set; }
}
