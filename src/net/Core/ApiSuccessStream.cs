/*
 * Passes successful calls to observers through a plain event, so it never signals completion or an
 * error to them.
 */
using Drask.Common;
using Success = (Google.Protobuf.IMessage Request, Google.Protobuf.IMessage Response, long ServerTime);

namespace Drask.Network;

/// <summary>Hands each successful call to its observers.</summary>
sealed class ApiSuccessStream : IObservable<Success>
{
    event Action<Success>? Published;

    public IDisposable Subscribe(IObserver<Success> observer)
    {
        // An observer subscribed twice hears each call twice; delegates compare by target and
        // method, so removal works.
        Published += observer.OnNext;
        return new OnDispose(() => Published -= observer.OnNext);
    }

    public void Publish(IMessage request, IMessage response, long serverTime) =>
        Published?.Invoke((request, response, serverTime));
}
