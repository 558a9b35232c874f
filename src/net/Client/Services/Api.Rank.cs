namespace Drask.Common.Network;

partial class Api
{
    /// <summary>Scores and grades by season.</summary>
    public static class Rank
    {
        public const string ServiceName = "Rank";

        static readonly Rpc<ListRequest, ListResponse> List =
            new(ServiceName, "List", Uses.Nothing, api => api.GetRankClient().ListAsync);

        static readonly Rpc<UpdateRequest, UpdateResponse> Update =
            new(ServiceName, "Update", Uses.Nothing, api => api.GetRankClient().UpdateAsync);

        static readonly Rpc<GetGradeRequest, GetGradeResponse> GetGrade =
            new(ServiceName, "GetGrade", Uses.Nothing, api => api.GetRankClient().GetGradeAsync);

        static readonly Rpc<UpdateGradeRequest, UpdateGradeResponse> UpdateGrade =
            new(ServiceName, "UpdateGrade", Uses.Nothing, api => api.GetRankClient().UpdateGradeAsync);

        public static Task<IApiRequest<ListRequest, ListResponse>> ListAsync(ListRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            List.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<ListRequest, ListResponse>> ListAsync(string season, string grade,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            ListAsync(new ListRequest { Season = season, Grade = grade }, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateRequest, UpdateResponse>> UpdateAsync(UpdateRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Update.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateRequest, UpdateResponse>> UpdateAsync(string season, int addType, long score,
            string profile, bool useTicket,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateAsync(new UpdateRequest
            {
                Season = season,
                AddType = addType,
                Score = score,
                Profile = profile,
                UseTicket = useTicket,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<GetGradeRequest, GetGradeResponse>> GetGradeAsync(GetGradeRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            GetGrade.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<GetGradeRequest, GetGradeResponse>> GetGradeAsync(string season,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            GetGradeAsync(new GetGradeRequest { Season = season }, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateGradeRequest, UpdateGradeResponse>> UpdateGradeAsync(UpdateGradeRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateGrade.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateGradeRequest, UpdateGradeResponse>> UpdateGradeAsync(string season, string grade,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateGradeAsync(new UpdateGradeRequest { Season = season, Grade = grade }, ct, callOption, errorHandler);
    }
}
