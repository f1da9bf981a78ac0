namespace Yearbook.Desktop.Services;

/// <summary>Closes a file writer whose last flush may meet a full disk: what it still buffered is lost, nothing throws.</summary>
public static class QuietClose
{
    /// <summary>Disposes the writer, if any, swallowing the I/O error of its final flush.</summary>
    public static void Dispose(IDisposable? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Closing must not stop the program; the caller has already said the file could not be written.
        }
    }
}
