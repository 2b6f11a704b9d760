using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>A component that steers from drags it cannot catch itself: <see cref="UIEventsBroadcast"/> hands them on.</summary>
public interface IEventReciever : IDragReceiver;
