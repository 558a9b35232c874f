/*
 * Selects how AudioManager.Play sounds a clip; MAX plays nothing.
 */
namespace Cindra;

public enum eAUDIO_TYPE { SFX, SFX_3D, BGM, MAX }
