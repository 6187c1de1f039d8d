namespace Mizube.Services;

/// <summary>Bad input. The message is the answer's one line and never repeats what was sent.</summary>
sealed class RefusedException(string message, int status = Answer.BadRequest) : Exception(message)
{
    public int Status => status;
}
