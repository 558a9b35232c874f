/*
 * Tells callers that an update was aborted after failed downloads.
 */
namespace Drask.Master;

public sealed class MasterManagerException(string message) : Exception(message);
