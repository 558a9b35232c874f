/*
 * Game modes to switch between, and languages, which ChangeLanguage saves by number.
 */
namespace Cindra;

public enum eGAME_MODE { Title, Lobby, InGame }

public enum eLANGUAGE_TYPE { Korean, English }
