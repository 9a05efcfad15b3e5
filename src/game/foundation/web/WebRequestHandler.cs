/*
 * Passes a finished web exchange on to one of two optional callbacks. WebRequest calls OnError
 * when the exchange carries an error text and OnSuccess otherwise; a failure is logged before its
 * callback runs, even when no callback was given.
 */
namespace Grumbleton.Foundation;

public interface IWebRequestHandler
{
    void OnSuccess(WebExchange request);

    void OnError(WebExchange request);
}

public abstract class AbstractWebRequestHandler(Action<WebExchange>? onSuccess, Action<WebExchange>? onError)
    : IWebRequestHandler
{
    public virtual void OnSuccess(WebExchange request) => onSuccess?.Invoke(request);

    public virtual void OnError(WebExchange request)
    {
        Log.Error(
            FormattableString.Invariant(
                $"Web request {request.Url} {request.Status}\nFailed with message : \n{request.Error}"
            )
        );
        onError?.Invoke(request);
    }
}

public sealed class WebRequestHandler(Action<WebExchange>? onSuccess, Action<WebExchange>? onError)
    : AbstractWebRequestHandler(onSuccess, onError);
